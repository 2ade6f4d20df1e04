/*
 * Builds a demonstration scene in code, runs it for a fixed number of frames with a simulated
 * click and typing, and saves the last moment twice, once through the window and once through the
 * processor. Show drives it all: it calls Build for the scene, then Frame for each step. Build
 * sets up the camera, has BuildWorld fill the lower part with world nodes, and stacks the
 * interface rows in a column at the top. The text field that Build returns is what Show clicks and
 * types into. Positions and sizes are fixed numbers chosen for one screen size, so moving one
 * thing may make it overlap another.
 */
using System.Numerics;

namespace Gemlace.Bench;

/// <summary>
/// One screen with each kind of thing the engine draws, lays out, animates and hands input to, for the eye: saved as the
/// window shows it and as the processor draws it, which should look the same.
/// </summary>
internal static class Sampler
{
    public const string Argument = "sampler";
    /// <summary>
    /// The window, the camera and the canvas scaler all take their measure from this, which lets
    /// the scene be laid out in plain numbers from 0 to 540 across and 0 to 960 up.
    /// </summary>
    public static readonly Vector2Int Size = new(540, 960);

    private const string GemSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 40 40" data-ppu="1">
          <path d="M9 5h22l8 11-19 21L1 16z" fill="#e0609e"/><path d="M9 5h22l-11 11z" fill="#fff" opacity=".45"/>
          <path d="M1 16h38L20 37z" fill="#000" opacity=".18"/>
        </svg>
        """;

    /// <summary>
    /// The border of 12 has to cover the rounded corner, which ends at 1.5 + 10 = 11.5; the middle
    /// 6 units are what stretches when the panel is sliced.
    /// </summary>
    private const string PanelSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 30 30" data-border="12 12 12 12">
          <rect x="1.5" y="1.5" width="27" height="27" rx="10" fill="#34417e" stroke="#f4d27a" stroke-width="3"/>
        </svg>
        """;

    /// <summary>
    /// The dark quarters lie on a diagonal, so copies set side by side continue the pattern without
    /// a seam.
    /// </summary>
    private const string CheckerSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 20 20">
          <rect width="20" height="20" fill="#59c3a4"/><rect width="10" height="10" fill="#2f7f6c"/>
          <rect x="10" y="10" width="10" height="10" fill="#2f7f6c"/>
        </svg>
        """;

    // Lights a slanted band of the sprite, as a glint would.
    private const string BandSksl = """
        uniform shader _MainTex;
        uniform float4 _MainTexRect;
        uniform float _Band;
        half4 main(float2 p) {
            float2 uv = (p - _MainTexRect.xy) / _MainTexRect.zw;
            half4 c = _MainTex.eval(p);
            half lit = half(1.0 - smoothstep(0.0, 0.15, abs(uv.x + uv.y * 0.4 - _Band)));
            return half4(mix(c.rgb, half3(c.a), lit), c.a);
        }
        """;

    /// <summary>
    /// Plays the scene for a moment and saves both pictures under the name; fails if anything logged an error.
    /// </summary>
    public static void Show(GameWindow window, string folder, string name)
    {
        // The run has to begin before any node is made, and the recorder is created ahead of Build
        // so that errors logged while the scene is being built also count.
        using var run = Run.Begin();
        window.MeasureScreen();
        var log = new LogRecorder();
        Directory.CreateDirectory(folder);

        var field = Build();
        // Lets the tweens, the animations and the delayed scroll of the grid get under way before
        // the field is touched.
        for (var i = 0; i < 45; i++)
            Frame(window);
        // A real click into the field, and typing.
        Input.MovePointer(field.Node.WorldRect.Center);
        // Press and release each get a frame of their own, so that the loop meets them as two
        // events, and the typing waits until the click is complete.
        Input.PressButton();
        Frame(window);
        Input.ReleaseButton();
        Frame(window);
        Input.TypeText("Gems, rubis y más");
        for (var i = 0; i < 45; i++)
            Frame(window);

        // No step runs between the two pictures, so moving things stand in the same place in both
        // and any difference comes from the drawing.
        window.SavePicture(FrameRenderer.Draw, Path.Combine(folder, $"window-{name}.png"));
        FrameRenderer.SavePng(Path.Combine(folder, $"processor-{name}.png"));
        Console.WriteLine($"Sampler: the window drew with {(window.UsesOpenGL ? "OpenGL" : "the processor")}.");
        // Checked after saving, so the pictures are there to look at even when this throws; the
        // exception carries the first error only.
        if (log.Errors.ToList() is [var error, ..])
            throw new InvalidOperationException($"The sampler logged an error. {error}");
    }

    /// <summary>
    /// Steps first and draws afterwards, so the window shows the state that the step has just
    /// produced.
    /// </summary>
    private static void Frame(GameWindow window)
    {
        Loop.Step();
        window.Draw(FrameRenderer.Draw);
    }

    private static TextField Build()
    {
        var gem = Sprite.FromSvg(GemSvg, "sampler/gem");
        var panel = Sprite.FromSvg(PanelSvg, "sampler/panel");
        var checker = Sprite.FromSvg(CheckerSvg, "sampler/checker");
        // Has to be registered under this name before the title is made, because the title's text
        // asks for the icon "gem".
        IconSet.Default["gem"] = gem;

        // Centred at 270, 480 with half the height as its size, the camera puts the world's origin
        // at the lower left corner of the screen.
        var camera = Scene.Add(new Node("Camera")).At(Size.X / 2f, Size.Y / 2f)
            .Add(new Camera { Size = Size.Y / 2f, Background = new Color(0.09f, 0.1f, 0.2f) });
        BuildWorld(gem, checker);

        var canvas = Scene.Add(new Node("Canvas")).Add(new Canvas { Camera = camera });
        canvas.Node.Add(new CanvasScaler { ReferenceResolution = Size });
        // The rows take 56 + 72 + 64 + 180 + 150 = 522, the four gaps 48 and the top margin 16, so
        // the page ends 586 down, at a height of 374. The tallest world node, the mesh, reaches
        // 370, so a higher row or a new one would cover the world.
        var page = new Node("Page").Stretch(16).AsColumn(spacing: 12, align: Anchor.UpperCenter);
        page.Get<VerticalLayoutGroup>()!.ExpandWidth = true;
        page.SetParent(canvas.Node);

        Add(page, Title());
        Add(page, SpriteRow(panel, checker, gem));
        // Unlike the other rows this one attaches itself to the page, since it returns the field;
        // the call has to stay between its neighbours to keep the order of the column.
        var field = Controls(page, panel);
        Add(page, ScrollingGrid(panel, gem));
        Add(page, Lines());
        return field;
    }

    // The lower half: world sprites, a tile map under a round mask, a mesh, particles, tweens, an animator and a skeleton.
    private static void BuildWorld(Sprite gem, Sprite checker)
    {
        var world = Scene.Add(new Node("World"));

        var mask = new Node("Mask").At(140, 150).Add(new SpriteMask { Sprite = ParticleSprites.Dot, Area = new Rect(-110, -110, 220, 220) });
        mask.Node.SetParent(world);
        // Five tiles of 40 make a square of 200 centred on the mask. Its corners lie about 141
        // from the centre, beyond the mask's radius of 110, so the cut is visible.
        var map = new Node("Tiles").At(-100, -100).Add(new Tilemap { CellSize = new Vector2(40) });
        map.Node.SetParent(mask.Node);
        for (var x = 0; x < 5; x++)
        {
            for (var y = 0; y < 5; y++)
                map.SetTile(new Vector2Int(x, y), Sprite.White, Hue((x + y) / 10f));
        }

        var mesh = new Mesh();
        // Half the picture's height on a quad twice as wide as it is high keeps the checks square.
        mesh.AddQuad(new Rect(-80, -40, 160, 80), new Rect(0, 0, 1, 0.5f));
        // Every other vertex is made mostly transparent, to show colours blending across the quad.
        // The changed copy has to be written back to the list.
        for (var i = 0; i < mesh.Vertices.Count; i++)
            mesh.Vertices[i] = mesh.Vertices[i] with { Color = i % 2 == 0 ? Color.White : new Color(1, 1, 1, 0.2f) };
        new Node("Mesh").At(400, 330).Add(new MeshRenderer { Mesh = mesh, Sprite = checker }).Node.SetParent(world);

        var sparks = new Node("Sparks").At(400, 150).Add(new ParticleSystem
        {
            Rate = 40, Lifetime = (0.8f, 1.4f), Speed = (40, 90), Size = (8, 18),
            Colors = [new Color(1, 0.85f, 0.4f), new Color(0.6f, 0.9f, 1)],
        });
        sparks.Node.SetParent(world);
        sparks.Prewarm = true;

        var tinted = new Node("Tinted").At(400, 150).Scaled(1.4f).Add(new SpriteRenderer { Sprite = gem, Color = new Color(0.5f, 0.8f, 1) });
        tinted.Node.SetParent(world);
        // Puts the gem in front of the sparks, which start from the same point.
        tinted.SortingOrder = 1;
        // Goes back and forth between 1.4 and 1.8 without end, 0.6 seconds each way.
        tinted.Node.TweenScale(1.8f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        var spinner = new Node("Spinner").At(60, 330).Add(new SpriteRenderer { Sprite = gem });
        spinner.Node.SetParent(world);
        // A full turn at constant speed ends at the angle where it began, so the loop shows no
        // jump.
        spinner.Node.Add<Animator>().Default("Spin", new Clip(3).Rotate(spinner.Node, 0, 360, Ease.Linear).Looping());

        // Two bones: a shoulder that swings and a hand that holds a gem.
        var shoulder = new Node("Shoulder").At(260, 40);
        shoulder.SetParent(world);
        var arm = new Node("Arm").At(0, 40).Add(new SpriteRenderer { Sprite = Sprite.White, Color = new Color(0.95f, 0.8f, 0.6f) }).Node;
        arm.LocalScale = new Vector2(12, 80);
        arm.SetParent(shoulder);
        // The arm is a white sprite scaled to 12 by 80, reaching from 0 to 80 above the shoulder,
        // and the hand sits just past its end. The hand hangs from the shoulder and not from the
        // arm, which would pass that uneven scale on to the gem.
        var hand = new Node("Hand").At(0, 85).Add(new SpriteRenderer { Sprite = gem }).Node;
        hand.SetParent(shoulder);
        var skeleton = shoulder.Add<Skeleton>().Animation("wave", new Clip(1.2f).Rotate(shoulder, -25, 25, Ease.InOutSine));
        skeleton.Play("wave", loop: true).TimeScale = 1;

        // The spinner and the sparks, pictured off screen and shown again as a small framed copy.
        var copy = new Node("Copy").At(60, 180).Add(new SpriteRenderer { Sprite = Sprite.White, Color = new Color(1, 1, 1, 0.15f) });
        copy.Node.LocalScale = new Vector2(90);
        copy.Node.SetParent(world);
        // Gives the nodes made so far one step before they are pictured.
        Loop.Step();
        // The area runs from 10 to 110 across and from 280 to 380 up, which centres it on the
        // spinner at 60, 330.
        var picture = FrameRenderer.Capture(world, new Vector2Int(96, 96), new Rect(10, 280, 100, 100));

        // Only shown from now on: with OpenGL only the driver keeps it, and the processor's picture reads it back.
        picture.MakeNoLongerReadable();
        // At 1.1 pixels per unit the 96 pixels come to about 87 units, which leaves a thin rim of
        // the 90-unit backing square as the frame.
        var shown = new Node("Picture").At(60, 180).Add(new SpriteRenderer { Sprite = Sprite.FromTexture(picture, pixelsPerUnit: 1.1f) });
        shown.SortingOrder = 2;
        shown.Node.SetParent(world);
    }

    private static Node Title()
    {
        var label = new Node("Title").Add(new Label
        {
            Text = "<sprite name=\"gem\"> Gemlace <color=#f4d27a>engine</color> <b>sampler</b> <sprite name=\"gem\">",
            FontSize = 38, Style = TextStyle.Outlined(new Color(0.2f, 0.1f, 0.3f)),
        });
        return label.Node.Preferred(height: 56);
    }

    // Sliced, tiled, filled, tinted, greyscale, additive and through a shader, left to right.
    private static Node SpriteRow(Sprite panel, Sprite checker, Sprite gem)
    {
        // Seven images of 64 with six gaps of 8 take 496 of the 508 that the page's margins leave;
        // an eighth would not fit.
        var row = new Node("Sprites").AsRow(spacing: 8).Preferred(height: 72);
        Image[] images =
        [
            new() { Sprite = panel, Type = ImageType.Sliced },
            new() { Sprite = checker, Type = ImageType.Tiled },
            new() { Sprite = gem, Type = ImageType.Filled, FillMethod = FillMethod.Clockwise, FillAmount = 0.7f },
            new() { Sprite = gem, Color = new Color(0.4f, 0.9f, 0.5f) },
            new() { Sprite = gem, Greyscale = true },
            new() { Sprite = gem, Additive = true, Color = new Color(0.4f, 0.4f, 1) },
            new() { Sprite = gem, Material = BandMaterial() },
        ];
        foreach (var image in images)
            new Node(image.Type.ToString()).Add(image).Node.FixedSize(64, 64).SetParent(row);
        return row;
    }

    private static Material BandMaterial()
    {
        // The band is brightest where x + 0.4y is 0.7, so it leans from 0.7 across at y = 0 to 0.3
        // at y = 1, and fades out within 0.15. It blends towards the pixel's own alpha, so
        // transparent parts stay transparent.
        var material = new Material(Shader.Compile(BandSksl, "Sampler/Band"));
        material.SetFloat("_Band", 0.7f);
        return material;
    }

    // A button, a toggle and a text field in a row; the field gets typed into.
    private static TextField Controls(Node page, Sprite panel)
    {
        var row = new Node("Controls").AsRow(spacing: 10).Preferred(height: 64);
        row.SetParent(page);

        var button = new Node("Button").FixedSize(150, 60).Add(new Image { Sprite = panel });
        button.Node.Add<Button>();
        Add(button.Node, new Node("Text").Stretch().Add(new Label { Text = "Button", FontSize = 26 }).Node);
        button.Node.SetParent(row);

        var toggle = new Node("Toggle").FixedSize(60, 60).Add(new Box { Radius = 14, Fill = new Color(0.2f, 0.25f, 0.5f) });
        var check = new Node("Check").Stretch(12).Add(new Box { Radius = 8, Fill = new Color(0.5f, 0.9f, 0.6f) }).Node;
        Add(toggle.Node, check);
        toggle.Node.Add(new Toggle { Checkmark = check }).IsOn = true;
        toggle.Node.SetParent(row);

        // The text and the hint have the same insets, so typed words begin exactly where the hint
        // did; without wrapping they stay on one line.
        var text = new Node("Text").Stretch(12, 0, 12, 0).Add(new Label { FontSize = 24, Alignment = Anchor.MiddleLeft, Wrap = false });
        var hint = new Node("Hint").Stretch(12, 0, 12, 0)
            .Add(new Label { Text = "Type here", FontSize = 24, Alignment = Anchor.MiddleLeft, Style = TextStyle.Flat(new Color(1, 1, 1, 0.4f)) }).Node;
        var box = new Node("Field").FixedSize(220, 60).Add(new Box { Radius = 12, Fill = Color.Black, Outline = Color.White, OutlineWidth = 2 });
        box.Node.With(text.Node, hint);
        var field = box.Node.Add(new TextField { Label = text, Placeholder = hint });
        box.Node.SetParent(row);
        return field;
    }

    // A masked scroll view over a grid of boxes, scrolled part of the way down by code.
    private static Node ScrollingGrid(Sprite panel, Sprite gem)
    {
        var view = new Node("Scroll").Preferred(height: 180).Add(new RectMask { Radius = 16 });
        view.Node.Add(new Image { Sprite = panel, Color = new Color(1, 1, 1, 0.5f) });
        // Only the height follows the cells: five rows come to 5 × 70 + 4 × 10 + 20 = 410 against
        // a view of 180, which leaves 230 to scroll.
        var content = new Node("Content").Band(Anchor.UpperCenter, 0).FitContent(width: false)
            .AsGrid(columns: 6, cellSize: new Vector2(70), spacing: 10);
        content.Get<GridLayoutGroup>()!.Padding = 10;
        for (var i = 0; i < 30; i++)
        {
            var cell = new Node($"Cell {i}").Add(new Box { Radius = 10, Fill = Hue(i / 30f) }).Node;
            Add(cell, new Node("Gem").Stretch(14).Add(new Image { Sprite = gem, PreserveAspect = true }).Node);
            cell.SetParent(content);
        }

        view.Node.With(content);
        var scroll = view.Node.Add(new ScrollRect { Content = content, Horizontal = false });
        // Started without being awaited: Build goes on, and the rest of it happens during the
        // frames that Show runs.
        ScrollOnceLaidOut().Forget();
        return view.Node;

        async Task ScrollOnceLaidOut()
        {
            // The content gets its height from the layout, so a position set before that has run
            // would have no range to refer to.
            await Wait.Frames(2);
            scroll.NormalizedPosition = new Vector2(0, 0.4f);
        }
    }

    // Wrapped, auto-sized text with a right-to-left run, and a label whose glyphs are moved one by one.
    private static Node Lines()
    {
        var column = new Node("Lines").AsColumn(spacing: 6).Preferred(height: 150);
        column.Get<VerticalLayoutGroup>()!.ExpandWidth = true;
        // The text is long enough to wrap, and its size is to settle between 14 and 40 so that it
        // fits the height of 70.
        Add(column, new Node("Wrapped").Preferred(height: 70).Add(new Label
        {
            Text = "Sorting diamonds into pictures, with Hebrew שלום עולם and Arabic مرحبا بالعالم in the same line.",
            AutoSize = true, MinFontSize = 14, MaxFontSize = 40,
        }).Node);

        var wave = new Node("Wave").Preferred(height: 60).Add(new Label { Text = "per-glyph wave", FontSize = 34, Style = TextStyle.Outlined(Color.Black) });
        wave.Node.Add<GlyphWave>();
        Add(column, wave.Node);
        return column;
    }

    private static void Add(Node parent, Node child) => child.SetParent(parent);

    /// <summary>
    /// A share of 0 gives the gem's pink and 1 the checker's light green, both then warmed and
    /// blued a little; the highest channel comes to about 0.97, so nothing is clipped.
    /// </summary>
    private static Color Hue(float share) => Color.Lerp(Color.Hex(0xe0609e), Color.Hex(0x59c3a4), share) * new Color(1.1f, 1, 1.2f);

    /// <summary>Lifts each glyph of its label on a moving wave.</summary>
    private sealed class GlyphWave : Component
    {
        /// <summary>
        /// Needs a label on the same node. The glyphs are reset each time because the lift is added
        /// to the corners: without that, the offsets would pile up from frame to frame.
        /// </summary>
        protected override void LateUpdate()
        {
            var label = Node.Get<Label>()!;
            label.ResetGlyphs();
            var glyphs = label.Glyphs;
            for (var i = 0; i < glyphs.Length; i++)
            {
                // Neighbouring glyphs are 0.8 radians apart, so one wave spans about eight of
                // them, rising and falling by 8 units and repeating roughly every 1.6 seconds.
                var lift = new Vector2(0, 8 * MathF.Sin(i * 0.8f + (float)Time.Elapsed * 4));
                // The same lift on all four corners moves the glyph without bending it.
                for (var corner = 0; corner < 4; corner++)
                    glyphs[i].Corners[corner] += lift;
            }
        }
    }
}
