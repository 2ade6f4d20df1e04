using SkiaSharp;

namespace Gemlace.Engine;

/// <summary>
/// The run's cache of rasterised vector art. Small rasters share pages, so that they batch, each as high up the page
/// as it fits beside the others. When the cache outgrows its budget the sheets unused for longest are dropped, and
/// whatever is needed again is rasterised again. A scene that finds little room on the page being filled begins a page
/// of its own, and older pages go once it draws nothing from them. A new run starts with an empty cache, so it packs
/// its pictures as tightly as a fresh process would.
/// </summary>
internal static class Atlas
{
    // Two pages and the large pictures of a screen: a long run's atlas always fills its budget, and a screen's art
    // seldom spans more than two pages. More pages, or large art of screens long closed, were kept at the run's highest
    // memory beside the driver's copy of each. A picture that draws from more still keeps them all. Art drawn again
    // after its page went is painted again the same. The largest pictures of a screen, its lights, now take 2 MB where
    // they took 6, and with room for 8 MB beside two pages a third page took their place at the highest point of fifty
    // levels.
    public const long Budget = 22L << 20;

    // Before a new sheet is made, sheets that no picture has drawn from for this many pictures go even within the
    // budget: the art of a screen closed a second or more ago, which is painted again if it comes back.
    public const long KeptFor = 60;

    // Packed closely, a screen's art takes 550 to 950 rows of a page this wide, so a page holds one screen's. A page
    // of twice the height held several, but a scene that finds less than half a page free begins a page of its own,
    // and at such a change the old page and the new lie side by side in the driver, which a software driver keeps in
    // main memory: 32 MB where pages of this height take 16.
    public const int PageSide = 2048;
    public const int PageHeight = 1024;
    public const long PageBytes = PageSide * PageHeight * 4L;
    private const int LargestSharedSide = 400;
    private const int Margin = 2;

    // Each time a picture turns between an older page and the page being filled, and back, it takes another draw call,
    // which a software driver also keeps memory for until the frame is done. A board whose art lies on both pages, one
    // cell's piece here and the next one's there, turns twice a cell. Once a picture has turned this often, the art it
    // took from older pages is painted again on the page being filled, and so is what it takes from them by turns after
    // that, as long as all of it together is no more than this many pixels. Art that the page has no room for lands on
    // the next page, which then gathers in the same way.
    private const int TurnsWorthGathering = 12;
    private const int GatheredAtMost = PageSide * PageHeight / 4;

    // The art of the scenes before a new scene, which it draws little of, may fill most of the page being filled, and
    // the new scene would go on to a page of its own in the middle of its play, with both pages held. At the highest
    // point of fifty levels the last picture once drew 330,000 pixels from the page being filled and 3,000 from the
    // other, which was kept whole for them. So a scene that finds less free than a screen's art takes starts a page of
    // its own; the art that it draws from older pages is painted again there, as much as this many pixels a picture,
    // and once no picture draws from an older page any more, that page goes. With half a page, a screen's art ran on to
    // a second page more often, and the busiest pictures of fifty levels took up to 227 draw calls where they took 212.
    private const int FreeRowsForAScene = PageHeight * 3 / 4;
    private const int MovedAtMost = PageSide * PageHeight / 8;

    // A long scene leaves on its page the art of moments gone by: a level's board at the sizes it glided through, its
    // lessons and its opening. When the win screen came, three quarters of a full page lay unused and its art began a
    // second page while the first was still drawn, 8 MB more at the highest point of fifty levels. So once the page
    // being filled has this many rows taken, and the art drawn from it in the last few pictures is no more than this
    // many pixels, that art is painted on a fresh page between two pictures and the old page goes before the fresh one
    // reaches the graphics driver. Art drawn again later is painted again then.
    private const int RowsTakenForCompacting = PageHeight * 3 / 4;
    private const int CompactedAtMost = PageSide * PageHeight / 4;
    private const long RecentPictures = 3;

    private static readonly RunLocal<Pages> Cell = new(() => new Pages());

    /// <summary>Counts the pictures drawn, to date each sheet's last use.</summary>
    public static long Clock => Cell.Value.Clock;

    public static long ByteCount => Cell.Value.ByteCount;

    /// <summary>The most bytes the run's sheets have held at once, which goes past the budget when a picture needs it.</summary>
    public static long HighestByteCount => Cell.Value.HighestByteCount;

    /// <summary>Each sheet's bytes, how many pictures ago one last drew from it, and whether new art goes on it.</summary>
    public static IEnumerable<(long Bytes, long PicturesAgo, bool IsFilling)> Sheets => Cell.Value.Sheets;

    public static Raster Add(Vector2Int size, Vector2 scale, bool alone, Action<SKCanvas> draw, VectorSource? owner = null)
    {
        FrameRenderer.NoteNewArt();
        alone |= Math.Max(size.X, size.Y) > LargestSharedSide;
        var pages = Cell.Value;
        var (sheet, area) = alone ? (pages.AddSheet(size.X, size.Y), SKRectI.Create(size.X, size.Y)) : pages.Pack(size);
        sheet.Paint(area, draw, alone ? 0 : Margin);
        if (alone)
            sheet.ShowOnly();
        var raster = new Raster(sheet, area, scale, alone, owner) { LastUse = pages.Clock };
        if (!alone)
            pages.NotePacked(raster);
        return raster;
    }

    /// <summary>Whether pictures being rasterised now go on this sheet.</summary>
    public static bool IsFilling(PixelSheet sheet) => Cell.Value.IsFilling(sheet);

    /// <summary>
    /// Says that the picture being drawn turned from the page being filled to a raster on an older page, or from one to
    /// the other, with nothing else in how it draws changing. The raster is the one on the older page; where the turn
    /// was between two older pages, both rasters are given.
    /// </summary>
    public static void NoteTurn(Raster older, Raster? alsoOlder = null) => Cell.Value.NoteTurn(older, alsoOlder);

    /// <summary>Says that the picture being drawn drew from a page retired at a scene change.</summary>
    public static void NoteRetiredUse(Raster raster) => Cell.Value.NoteRetiredUse(raster);

    /// <summary>Call when a picture is finished. What that picture drew from stays, even over the budget.</summary>
    public static void Trim() => Cell.Value.Trim();

    // Disposing the sheets at the end of a run makes every raster on them stale, so art kept past the run is
    // rasterised again into the next run's pages.
    private sealed class Pages : IDisposable
    {
        private readonly List<PixelSheet> _sheets = [];
        private readonly HashSet<Raster> _apart = [];
        private readonly HashSet<Raster> _gathered = [];
        private readonly HashSet<Raster> _drawnFromRetired = [];
        private readonly List<Raster> _onPage = [];
        private int? _scene;
        private PixelSheet? _page;
        private Skyline _free = new(PageSide, PageHeight);
        private int _turns;
        private long _apartPixels;

        public long Clock { get; private set; }

        public long ByteCount { get; private set; }

        public long HighestByteCount { get; private set; }

        public IEnumerable<(long Bytes, long PicturesAgo, bool IsFilling)> Sheets =>
            _sheets.Select(sheet => ((long)sheet.ByteCount, Clock - sheet.LastUse, IsFilling(sheet))).ToList();

        public bool IsFilling(PixelSheet sheet) => sheet == _page && !sheet.IsDisposed;

        public void NoteTurn(Raster older, Raster? alsoOlder)
        {
            // Art that can't be painted again (a texture's pixels, a raster with a sheet of its own) stays put, and the
            // other side of the turn would only meet it where it already is.
            if (!CanMove(older) || (alsoOlder is not null && !CanMove(alsoOlder)))
                return;

            SetApart(older);
            if (alsoOlder is not null)
                SetApart(alsoOlder);
            if (++_turns < TurnsWorthGathering || _apartPixels > GatheredAtMost)
                return;

            // The shapes queued so far keep the old rasters, whose pixels stay; those that follow draw from the new.
            foreach (var raster in _apart)
            {
                if (!raster.Sheet.IsDisposed && raster.Sheet != _page && _gathered.Add(raster))
                    raster.Owner?.MoveToFillingPage(raster);
            }
        }

        public void NoteRetiredUse(Raster raster) => _drawnFromRetired.Add(raster);

        public void NotePacked(Raster raster)
        {
            if (raster.Sheet == _page)
                _onPage.Add(raster);
        }

        public void Trim()
        {
            LeaveRetiredPages();
            if (Scene.Loads != _scene)
                RetirePages();
            else
                CompactIfMostlyUnused();
            _apart.Clear();
            _gathered.Clear();
            (_turns, _apartPixels) = (0, 0);
            MakeRoom(0);
            Clock++;
            SvgArt.ForgetUnused();
            PixelSheet.LetGoOfUnusedUnpacked();
        }

        public (PixelSheet Sheet, SKRectI Area) Pack(Vector2Int size)
        {
            var (width, height) = (size.X + 2 * Margin, size.Y + 2 * Margin);
            if (_page is null || _page.IsDisposed)
                StartPage();

            if (_free.Take(width, height) is not { } corner)
            {
                StartPage();
                corner = _free.Take(width, height)!.Value;
            }

            return (_page!, SKRectI.Create(corner.X + Margin, corner.Y + Margin, size.X, size.Y));
        }

        public PixelSheet AddSheet(int width, int height, bool fillsInPlace = false)
        {
            MakeRoom((long)width * height * 4);
            // Made for the picture being drawn, which is about to draw from it.
            var sheet = new PixelSheet(width, height, PixelSheet.Smooth) { FillsInPlace = fillsInPlace, LastUse = Clock };
            _sheets.Add(sheet);
            ByteCount += sheet.ByteCount;
            HighestByteCount = Math.Max(HighestByteCount, ByteCount);
            return sheet;
        }

        public void Dispose()
        {
            foreach (var sheet in _sheets)
                sheet.Dispose();
            _sheets.Clear();
            _free = new Skyline(PageSide, PageHeight);
            _apart.Clear();
            _gathered.Clear();
            _drawnFromRetired.Clear();
            _onPage.Clear();
            _page = null;
            (ByteCount, _turns, _apartPixels) = (0, 0, 0);
        }

        // Drops the sheets unused longest until the bytes fit in the budget, but none that the picture being drawn has
        // drawn from. Room is made before a sheet is added rather than once the picture is done: the graphics driver
        // would otherwise hold a new page beside the one about to go for the rest of the frame, 16 MB more at its peak.
        private void MakeRoom(long bytes)
        {
            while ((ByteCount + bytes > Budget || bytes > 0) && Oldest() is { } oldest && oldest.LastUse < Clock
                   && (ByteCount + bytes > Budget || oldest.LastUse < Clock - KeptFor))
            {
                ByteCount -= oldest.ByteCount;
                _sheets.Remove(oldest);
                oldest.Dispose();
            }
        }

        // By index: a picture that draws from more than the budget asks at every frame, and makes no garbage for it.
        private PixelSheet? Oldest()
        {
            PixelSheet? oldest = null;
            for (var i = 0; i < _sheets.Count; i++)
            {
                if (oldest is null || _sheets[i].LastUse < oldest.LastUse)
                    oldest = _sheets[i];
            }

            return oldest;
        }

        // The first scene's pages are all its own. Later, the page being filled is kept while it has room for a scene.
        private void RetirePages()
        {
            var isFirst = _scene is null;
            _scene = Scene.Loads;
            if (isFirst)
                return;

            if (_page is { IsDisposed: false } && PageHeight - _free.Used < FreeRowsForAScene)
            {
                _page.ShowOnly();
                _page = null;
            }

            foreach (var sheet in _sheets)
            {
                if (sheet.FillsInPlace && sheet != _page)
                    sheet.IsRetired = true;
            }
        }

        // The art that the last picture drew from retired pages is painted on the page being filled, and the pages that
        // it drew nothing from go. Queued shapes keep the old rasters, whose pixels stay until their page goes.
        private void LeaveRetiredPages()
        {
            var moved = 0L;
            foreach (var raster in _drawnFromRetired)
            {
                if (moved > MovedAtMost)
                    break;
                if (!CanMove(raster) || raster.Sheet.IsDisposed)
                    continue;

                moved += (long)raster.Area.Width * (long)raster.Area.Height;
                raster.Owner!.MoveToFillingPage(raster);
            }

            _drawnFromRetired.Clear();
            for (var i = _sheets.Count - 1; i >= 0; i--)
            {
                var sheet = _sheets[i];
                if (!sheet.IsRetired || sheet.LastUse >= Clock)
                    continue;

                ByteCount -= sheet.ByteCount;
                _sheets.RemoveAt(i);
                sheet.Dispose();
            }
        }

        // Between two pictures: the page that goes was drawn from in the last one, whose drawing holds its pixels until
        // the driver has drawn it, and the fresh page reaches the driver only in the next picture, once they are let go.
        private void CompactIfMostlyUnused()
        {
            if (_page is not { IsDisposed: false } old || _free.Used < RowsTakenForCompacting)
                return;

            var recent = 0L;
            foreach (var raster in _onPage)
            {
                if (raster.LastUse < Clock - RecentPictures)
                    continue;

                recent += (long)(raster.Area.Width + 2 * Margin) * (long)(raster.Area.Height + 2 * Margin);
                if (recent > CompactedAtMost || !CanMove(raster))
                    return;
            }

            // The art is painted again from its source, so the old page goes first, and its room counts as free.
            var kept = _onPage.Where(raster => raster.LastUse >= Clock - RecentPictures).ToList();
            _sheets.Remove(old);
            ByteCount -= old.ByteCount;
            old.Dispose();
            StartPage();
            foreach (var raster in kept)
                raster.Owner!.MoveToFillingPage(raster);
        }

        private static bool CanMove(Raster raster) => raster is { Owner: not null, FillsSheet: false };

        private void SetApart(Raster raster)
        {
            if (_apart.Add(raster))
                _apartPixels += (long)raster.Area.Width * (long)raster.Area.Height;
        }

        // A page that is full never changes again, so from then on it is only shown.
        private void StartPage()
        {
            _page?.ShowOnly();
            _page = AddSheet(PageSide, PageHeight, fillsInPlace: true);
            _free = new Skyline(PageSide, PageHeight);
            _onPage.Clear();
        }
    }
}
