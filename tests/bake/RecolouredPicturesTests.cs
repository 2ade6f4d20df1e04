using System.Text.RegularExpressions;

namespace Gemlace.Bake.Tests;

/// <summary>
/// Pictures recoloured so that a player tells their colours apart at a glance. Each took, for one or more of its
/// colours, a colour it did not use, cell for cell, and a recolour into unused colours most often deals the board as
/// it was: these keep the board each dealt before, so that its moves, stars, timer and mechanics stay as players knew
/// them.
/// </summary>
public sealed partial class RecolouredPicturesTests
{
    // The picture, and each colour it had with the one it took instead.
    public static TheoryData<string, string> Recolours => new()
    {
        { "saga/01-seaside-stories/017-treasure-chest.svg", "rust>silver" },
        { "saga/01-seaside-stories/018-octopus.svg", "blush>lilac" },
        { "saga/02-sweet-shop/020-cupcake.svg", "blush>lilac" },
        { "saga/03-sunny-farm/031-daisy-the-cow.svg", "blush>peach,cream>silver" },
        { "saga/03-sunny-farm/033-rooster.svg", "maroon>wood,cocoa>slate,green>lime,orange>tan" },
        { "saga/03-sunny-farm/034-red-tractor.svg", "maroon>navy" },
        { "saga/03-sunny-farm/035-hungry-bunny.svg", "blush>coral,rust>wood" },
        { "saga/03-sunny-farm/036-pony.svg", "cocoa>slate" },
        { "saga/03-sunny-farm/037-red-barn.svg", "maroon>plum" },
        { "saga/04-secret-garden/038-sunflower.svg", "cocoa>ink,green>lime,rust>maroon" },
        { "saga/04-secret-garden/039-ladybird.svg", "green>teal" },
        { "saga/04-secret-garden/042-garden-snail.svg", "cream>peach" },
        { "saga/04-secret-garden/043-red-rose.svg", "forest>teal,maroon>cocoa" },
        { "saga/04-secret-garden/044-watering-can.svg", "white>coral" },
        { "saga/04-secret-garden/046-lily-pond.svg", "blush>coral,cocoa>ink,cream>tan" },
        { "saga/05-on-the-move/047-little-red-car.svg", "maroon>wood" },
        { "saga/05-on-the-move/048-hot-air-balloon.svg", "maroon>plum" },
        { "saga/05-on-the-move/050-propeller-plane.svg", "maroon>cocoa" },
        { "locations/01-candy-trail/002-cupcake.svg", "rust>wood" },
        { "daily/01-fruit-market/001-apple.svg", "green>lime,cocoa>ink" },
        { "daily/01-fruit-market/002-watermelon.svg", "green>mint" },
        { "daily/01-fruit-market/005-grapes.svg", "green>lime" },
        { "daily/02-cosy-home/009-hot-cocoa.svg", "maroon>plum,wood>tan" },
        { "daily/02-cosy-home/010-ball-of-yarn.svg", "blush>lilac" },
        { "daily/02-cosy-home/011-alarm-clock.svg", "maroon>plum,cocoa>wood" },
        { "daily/02-cosy-home/012-goldfish-bowl.svg", "rust>red" },
        { "daily/02-cosy-home/013-good-dog.svg", "cocoa>rust" },
        { "daily/02-cosy-home/014-favourite-chair.svg", "cocoa>ink,red>magenta,white>silver" },
        { "daily/03-winter-wonders/015-cosy-mitten.svg", "maroon>plum" },
        { "daily/03-winter-wonders/020-polar-bear.svg", "cream>peach" },
        { "daily/03-winter-wonders/021-snow-globe.svg", "wood>tan" },
        { "daily/04-toy-box/025-rocking-horse.svg", "maroon>plum,cocoa>wood" },
        { "daily/04-toy-box/026-guitar.svg", "cocoa>ink,cream>white,plum>magenta" },
        { "daily/04-toy-box/027-surprise-gift.svg", "rust>red" },
        { "daily/04-toy-box/028-toy-soldier.svg", "cream>lime,maroon>rust,peach>tan" },
        { "daily/01-fruit-market/004-strawberry.svg", "forest>teal,maroon>plum" },
        { "daily/01-fruit-market/003-pineapple.svg", "forest>teal,lime>mint" },
    };

    [Theory]
    [MemberData(nameof(Recolours))]
    public void ARecolouredPictureDealsTheBoardItDealtBeforeColourForColour(string picture, string recolour)
    {
        var taken = recolour.Split(',').Select(change => change.Split('>')).ToDictionary(change => change[1], change => change[0]);
        var file = Repository.PathOf($"assets/pictures/{picture}");
        var now = File.ReadAllText(file);
        var before = ColourAttribute().Replace(now, match => $"{match.Groups[1].Value}=\"{taken.GetValueOrDefault(match.Groups[2].Value, match.Groups[2].Value)}\"");
        var changed = taken.ToDictionary(change => DiamondPalette.Find(change.Value)!.Type.ToString(), change => DiamondPalette.Find(change.Key)!.Type.ToString());

        Assert.Equal(Baked(now), BlockType().Replace(Baked(before), match => $"\"{changed.GetValueOrDefault(match.Groups[1].Value, match.Groups[1].Value)}\""));

        // The level's file, whose first line counts the solver's moves, and its gallery entry with its stars and timer.
        string Baked(string text)
        {
            var level = LevelBaker.Bake(PictureReader.Read(file, text));
            return LevelFile.Write("Level", level) + SagaFile.Level(1, 1, "Level", level);
        }
    }

    [GeneratedRegex(@"(fill|stroke|data-outline)=""([a-z]+)""")]
    private static partial Regex ColourAttribute();

    [GeneratedRegex(@"""(Block\d+)""")]
    private static partial Regex BlockType();
}
