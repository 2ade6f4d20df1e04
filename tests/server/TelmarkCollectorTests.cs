/*
 * Checks which event batches the collector at /telmark accepts and how much it keeps. Batch builds
 * the form that a game would post, and Signed adds the signature of a device's key to it. The
 * tests then read the collector's own lines from the running server, to see that refused batches
 * left nothing and that accepted ones stay within the bounds.
 */
namespace Gemlace.Server.Tests;

public sealed class TelmarkCollectorTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ABatchInTheNameOfAnIdThatADeviceHoldsIsTakenOnlyFromThatDevice()
    {
        // Registering is what makes "ann" an id held by a device; until then an unsigned batch in
        // her name would be taken.
        var ann = _server.Register("ann");
        var bob = _server.Register("bob", 'b');
        (int Status, string Text)[] refused =
        [
            _server.Send("POST", "/telmark", TestServer.Form(Batch("ann", "event=forged"))),
            Signed(bob, Batch("ann", "event=forged")),
        ];
        Assert.All(refused, answer => Assert.Equal(403, answer.Status));
        Assert.Empty(_server.Server.Get<TelmarkCollector>().Lines);

        Assert.Equal(200, Signed(ann, Batch("ann", "event=level_start")).Status);
        // An id that no device holds yet is taken as it comes, as a game's first batches may be sent before its key.
        Assert.Equal(200, _server.Send("POST", "/telmark", TestServer.Form(Batch("newcomer", "event=level_start"))).Status);
        // Ann's id appears once and first, so neither forged batch was kept and lines stay in
        // order of arrival.
        Assert.Equal(["ann", "newcomer"], _server.Server.Get<TelmarkCollector>().Events("level_start").Select(line => line.UserId));
    }

    [Fact]
    public void ABatchIsBoundedInSizeAndTheKeptOnesTogether()
    {
        // The fixed text is 15 characters, so the line is 5 below the longest allowed, and the 100
        // more added below take it 95 over.
        var line = "event=x#is#pad=" + new string('p', TelmarkCollector.LongestLine - 20);
        (int Status, string Text)[] refused =
        [
            _server.Send("POST", "/telmark", TestServer.Form(Batch("ann", line + new string('p', 100)))),
            _server.Send("POST", "/telmark", TestServer.Form(Batch("ann", string.Join("#os#", Enumerable.Repeat("e=1", TelmarkCollector.MostLines + 1))))),
            _server.Send("POST", "/telmark", TestServer.Form(Batch("ann", string.Join("#os#", Enumerable.Repeat(line, TelmarkCollector.LargestBatch / line.Length + 1))))),
            _server.Send("POST", "/telmark", TestServer.Form(Batch("ann\u0001", "event=x"))),
        ];
        // In order: a line too long, one line too many, a batch too large, and a control character
        // in the user id. Only the size of the whole batch answers 413. No key is registered in
        // this test, so none of these is refused for lacking a signature.
        Assert.Equal([400, 400, 413, 400], refused.Select(answer => answer.Status));
        Assert.Empty(_server.Server.Get<TelmarkCollector>().Lines);

        // Batches near the largest, until far more than may be kept has been sent: the oldest make way.
        var batch = Batch("ann", string.Join("#os#", Enumerable.Repeat(line, TelmarkCollector.LargestBatch / line.Length - 2)));
        // Counts the escaped form text, which is somewhat longer than the lines kept from it;
        // sending half as much again as the limit leaves room for that.
        var sent = 0L;
        for (var count = 0; sent < TelmarkCollector.LargestKept * 3 / 2; count++, sent += batch.Length)
            Assert.Equal(200, _server.Send("POST", "/telmark", TestServer.Form(batch)).Status);
        var kept = _server.Server.Get<TelmarkCollector>().Lines.Sum(kept => (long)kept.ToString().Length);
        // The lower bound shows that making room drops only old lines and does not empty the
        // store.
        Assert.InRange(kept, TelmarkCollector.LargestKept / 2, TelmarkCollector.LargestKept);
    }

    private (int Status, string Text) Signed(string key, string form)
    {
        // The signature covers the decoded values, so the escaping that Batch applied is undone
        // here. The fields are signed as pairs, which is why the body is passed as empty.
        var pairs = form.Split('&').Select(pair => pair.Split('=', 2)).Select(halves => (halves[0], Uri.UnescapeDataString(halves[1])));
        return _server.Send("POST", "/telmark", TestServer.Form(form), _server.SignatureOf(key, "POST", "/telmark", pairs, ""));
    }

    /// <summary>
    /// Escaping keeps the '=' and '#' inside the lines from breaking up the form. "#os#" separates
    /// lines, and "#is#" the fields within one.
    /// </summary>
    private static string Batch(string user, string lines) =>
        $"appName=qtz&user_id={Uri.EscapeDataString(user)}&platform=Android&version=1.0&batchParams={Uri.EscapeDataString(lines)}";
}
