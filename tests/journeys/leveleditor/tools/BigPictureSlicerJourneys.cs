/*
 * Runs the Big Picture Slicer on a level with several segments and compares what the level service
 * stores with what the editor's catalog lists. One test follows a full run and then a repeat that
 * the service refuses to save; the other has a creation refused midway. Both rely on slices being
 * written in segment order, under the picture's name plus a two-digit index.
 */
using Game.CoreKernel.Gemlace.LevelEditor;
using Game.LevelEditor;
using Gemlace.Server;
using Newtonsoft.Json.Linq;
using Game;

namespace Gemlace.Journeys.LevelEditor.Tools;

public sealed class BigPictureSlicerJourneys
{
    [Fact]
    public void EverySegmentIsSavedAsALevelOfItsOwnBesideThePicture()
    {
        using var game = LevelEditorTools.Open("Saga_0037");
        var editor = game.Get<LevelEditorManager>();
        var segments = editor.Model.Segments.ToList();
        // A segment may name positions where the board has no cell, so the expected size of a
        // slice counts just those found in this set.
        var cells = editor.Model.Layout.Select(static cell => cell.Position).ToHashSet();
        Assert.True(segments.Count > 1, "the picture has several segments");

        LevelEditorTools.OpenTool(game, "Big Picture Slicer");
        game.Click("Slice");
        var catalog = game.Sees<LevelEditorHUD>().GroupsLevelsManager;
        var names = segments.Select(static segment => $"Saga_0037_{segment.Index:00}").ToList();
        game.Until(() => names.All(name => catalog.Data.Single(group => group.ID == "Main").Levels.Any(level => level.ID == name)), "the catalog to list every slice");

        var service = game.Server.Get<LevelService>();
        foreach (var (segment, name) in segments.Zip(names))
        {
            var slice = JObject.Parse(service.Content("Main", name)!);
            var layout = (JArray)slice["Layout"]!;
            Assert.Equal(segment.Positions.Count(cells.Contains), layout.Count);
            var only = Assert.Single((JArray)slice["Segments"]!);
            // The segment is numbered afresh: it has index 1 in its slice whatever index it had in
            // the picture.
            Assert.Equal(1, (int)only["Index"]!);
            Assert.Equal(layout.Count, ((JArray)only["Positions"]!).Count);
        }

        // Slicing again overwrites the slices; a service that refuses the first save stops the run there.
        service.Role = "QA";
        // The slices are in the catalog by now, so the run saves over them instead of creating
        // them, and the first name is the one refused.
        game.Expect("toolkit/level/save");
        game.Expect($"[LevelServer] save Level Main:{names[0]} - Failure");
        game.Click("Slice");
        game.SeesText("Save Level " + names[0]);
        game.SeesText("No Access");
        Assert.Equal("Saga_0037", catalog.CurrentLevel!.ID);
    }

    [Fact]
    public void ARefusedSliceStopsTheRunAndKeepsTheSlicesBeforeIt()
    {
        using var game = LevelEditorTools.Open("Saga_0037");
        var catalog = game.Sees<LevelEditorHUD>().GroupsLevelsManager;
        // Counted before the extra level is made, to compare with the catalog after the run.
        var before = catalog.Data.Single(group => group.ID == "Main").Levels.Count;

        // Made behind the editor's back: the editor's catalog does not list it, so its creation is refused.
        var made = game.Get<ILevelSource>().CreateLevel(new GroupMetadata("Main"), new LevelMetadata("Main", "Saga_0037_01"));
        // Without this wait the slicer could create the level first and meet no refusal.
        game.Until(() => made.IsCompleted, "the level to be made");

        LevelEditorTools.OpenTool(game, "Big Picture Slicer");
        game.Expect("toolkit/level/create");
        game.Expect("Main:Saga_0037_01 - Failure");
        game.Click("Slice");
        game.SeesText("Create Level Saga_0037_01");
        game.SeesText("Level Saga_0037_01 already exists in group Main");

        var service = game.Server.Get<LevelService>();
        // Slice 00 was stored before the refusal at 01, and 02 was not reached. The catalog's
        // count stays the same even though the service now holds 00.
        Assert.NotNull(service.Content("Main", "Saga_0037_00"));
        Assert.Null(service.Content("Main", "Saga_0037_02"));
        Assert.Equal(before, catalog.Data.Single(group => group.ID == "Main").Levels.Count);
    }
}
