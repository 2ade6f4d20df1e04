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
        { "saga/01-seaside-stories/017-treasure-chest.svg", "orange>coral,rust>lilac" },
        { "saga/01-seaside-stories/018-octopus.svg", "blush>blue,ink>cocoa,magenta>red" },
        { "saga/02-sweet-shop/020-cupcake.svg", "blush>silver" },
        { "saga/03-sunny-farm/031-daisy-the-cow.svg", "blush>coral,cream>silver" },
        { "saga/03-sunny-farm/033-rooster.svg", "cocoa>slate,green>lime,maroon>wood,orange>tan,peach>ice,rust>orange" },
        { "saga/03-sunny-farm/034-red-tractor.svg", "maroon>forest" },
        { "saga/03-sunny-farm/035-hungry-bunny.svg", "blush>coral,pink>magenta,rust>wood" },
        { "saga/03-sunny-farm/036-pony.svg", "cocoa>slate,peach>tan" },
        { "saga/03-sunny-farm/037-red-barn.svg", "blue>lilac,green>forest,maroon>plum" },
        { "saga/04-secret-garden/038-sunflower.svg", "cocoa>ink,green>lime,rust>maroon" },
        { "saga/04-secret-garden/039-ladybird.svg", "green>teal" },
        { "saga/04-secret-garden/042-garden-snail.svg", "cream>tan" },
        { "saga/04-secret-garden/043-red-rose.svg", "forest>navy,green>forest,maroon>cocoa" },
        { "saga/04-secret-garden/044-watering-can.svg", "cream>white,green>forest,sky>lilac,white>coral" },
        { "saga/04-secret-garden/046-lily-pond.svg", "blush>coral,cocoa>ink,cream>tan,mint>ice,sky>silver,teal>slate,violet>lilac" },
        { "saga/05-on-the-move/047-little-red-car.svg", "maroon>wood" },
        { "saga/05-on-the-move/048-hot-air-balloon.svg", "maroon>plum" },
        { "saga/05-on-the-move/050-propeller-plane.svg", "blue>lilac,maroon>cocoa" },
        { "locations/01-candy-trail/002-cupcake.svg", "rust>wood" },
        { "daily/01-fruit-market/001-apple.svg", "cocoa>slate,green>lime,wood>cocoa" },
        { "daily/01-fruit-market/002-watermelon.svg", "cream>white,green>mint" },
        { "daily/01-fruit-market/005-grapes.svg", "green>lime" },
        { "daily/02-cosy-home/009-hot-cocoa.svg", "blush>lilac,maroon>plum,white>ice,wood>tan" },
        { "daily/02-cosy-home/010-ball-of-yarn.svg", "blush>white,magenta>red" },
        { "daily/02-cosy-home/011-alarm-clock.svg", "blue>sky,cocoa>wood,maroon>violet,slate>navy" },
        { "daily/02-cosy-home/012-goldfish-bowl.svg", "blush>pink,ice>mint,ink>violet,rust>red,tan>silver" },
        { "daily/02-cosy-home/013-good-dog.svg", "cocoa>orange,coral>violet,tan>silver" },
        { "daily/02-cosy-home/014-favourite-chair.svg", "cocoa>ink,coral>blue,cream>blush,red>magenta,white>silver" },
        { "daily/03-winter-wonders/015-cosy-mitten.svg", "coral>orange,maroon>plum,white>blush" },
        { "daily/03-winter-wonders/020-polar-bear.svg", "cream>silver,mint>green,pink>coral" },
        { "daily/03-winter-wonders/021-snow-globe.svg", "blue>lilac,navy>plum,sky>blue,wood>tan" },
        { "daily/04-toy-box/025-rocking-horse.svg", "blue>sky,cocoa>wood,maroon>violet" },
        { "daily/04-toy-box/026-guitar.svg", "cocoa>ink,cream>white,lime>yellow,navy>blue,plum>magenta,tan>silver" },
        { "daily/04-toy-box/027-surprise-gift.svg", "lilac>silver,rust>red,violet>sky" },
        { "daily/04-toy-box/028-toy-soldier.svg", "coral>silver,cream>mint,green>forest,maroon>orange,navy>blue,peach>wood" },
        { "daily/01-fruit-market/004-strawberry.svg", "coral>blush,forest>cocoa,maroon>plum" },
        { "daily/01-fruit-market/003-pineapple.svg", "cream>lilac,forest>navy,lime>ice" },
        { "saga/05-on-the-move/051-fire-engine.svg", "blue>lilac,maroon>wood,sky>blue,tan>green" },
        { "saga/05-on-the-move/052-helicopter.svg", "blue>lilac,cocoa>maroon" },
        { "saga/05-on-the-move/053-scooter.svg", "cocoa>slate,navy>blue" },
        { "saga/05-on-the-move/054-bicycle.svg", "cocoa>ink,cream>coral,navy>blue,peach>ice" },
        { "saga/05-on-the-move/055-steam-train.svg", "cream>orange,green>mint,ice>lilac,lime>silver" },
        { "saga/06-whispering-woods/056-acorn.svg", "cocoa>ink" },
        { "saga/06-whispering-woods/057-red-fox.svg", "blush>pink,cocoa>slate,rust>maroon" },
        { "saga/06-whispering-woods/058-night-owl.svg", "cocoa>tan,cream>coral,navy>blue,plum>violet,rust>maroon" },
        { "saga/06-whispering-woods/059-hedgehog.svg", "cocoa>slate,cream>lime,green>forest,peach>tan,rust>orange" },
        { "saga/06-whispering-woods/060-squirrel.svg", "cocoa>slate,cream>silver,rust>tan" },
        { "saga/06-whispering-woods/061-honey-bear.svg", "blush>magenta,cocoa>slate,green>forest" },
        { "saga/06-whispering-woods/062-little-fawn.svg", "blush>pink,cocoa>slate,forest>wood,green>forest,rust>orange" },
        { "saga/06-whispering-woods/063-raccoon.svg", "blush>lilac" },
        { "saga/06-whispering-woods/064-campfire-night.svg", "cocoa>slate,cream>silver,forest>lime,green>forest" },
        { "saga/07-safari-days/065-flamingo.svg", "blush>coral,cream>yellow" },
        { "saga/07-safari-days/066-lion.svg", "cocoa>slate,rust>tan" },
        { "saga/07-safari-days/068-giraffe.svg", "green>lime,peach>tan,rust>orange" },
        { "saga/07-safari-days/069-zebra.svg", "blush>pink,cream>coral" },
        { "saga/07-safari-days/070-cheeky-monkey.svg", "cocoa>slate,green>sky,peach>tan" },
        { "saga/07-safari-days/072-hippo-bath.svg", "cream>peach,white>cream" },
        { "saga/07-safari-days/073-savanna-sunset.svg", "cocoa>slate,cream>white,plum>blue" },
        { "saga/08-around-the-world/074-lucky-lantern.svg", "maroon>pink" },
        { "saga/08-around-the-world/075-windmill.svg", "cocoa>ink,cream>tan,rust>coral" },
        { "saga/08-around-the-world/077-desert-cactus.svg", "forest>wood,green>forest,peach>silver,rust>orange" },
        { "saga/08-around-the-world/078-panda.svg", "blush>lilac,cream>coral,forest>wood,green>forest" },
        { "saga/08-around-the-world/079-sushi-supper.svg", "cocoa>silver,maroon>magenta,peach>orange,red>maroon" },
        { "saga/08-around-the-world/080-nesting-doll.svg", "coral>rust,maroon>plum,white>ice" },
        { "saga/08-around-the-world/081-paris-evening.svg", "cocoa>ink,cream>ice,forest>teal,green>lime,peach>tan,pink>coral" },
        { "saga/08-around-the-world/082-pagoda-and-peak.svg", "blush>coral,cocoa>slate,maroon>rust,peach>tan,sky>ice" },
        { "saga/09-among-the-stars/087-sleepy-moon.svg", "cream>silver,orange>red" },
        { "saga/09-among-the-stars/091-stargazer.svg", "cream>peach,magenta>pink,rust>maroon,sky>blue,white>silver" },
        { "saga/10-once-upon-a-time/092-royal-crown.svg", "cocoa>slate,maroon>pink" },
        { "saga/10-once-upon-a-time/093-love-potion.svg", "blush>coral,magenta>red" },
        { "saga/10-once-upon-a-time/095-unicorn.svg", "blush>coral" },
        { "saga/10-once-upon-a-time/096-baby-dragon.svg", "forest>wood,green>forest,plum>lilac" },
        { "saga/10-once-upon-a-time/097-magic-lamp.svg", "cream>tan,maroon>violet" },
        { "saga/10-once-upon-a-time/099-pumpkin-coach.svg", "rust>coral" },
        { "saga/10-once-upon-a-time/100-fairy-tale-castle.svg", "cream>orange,green>forest" },
        { "pack/01-funfair-morning/001-balloons.svg", "maroon>magenta,red>coral" },
        { "pack/01-funfair-morning/002-popcorn.svg", "maroon>rust,white>blush" },
        { "pack/01-funfair-morning/003-hot-dog.svg", "maroon>plum" },
        { "pack/01-funfair-morning/005-juggling-seal.svg", "cream>peach,maroon>rust,white>cream" },
        { "pack/01-funfair-morning/006-big-top.svg", "maroon>coral" },
        { "pack/02-funfair-by-night/007-golden-trophy.svg", "cocoa>ink,maroon>magenta,red>coral" },
        { "pack/02-funfair-by-night/008-magic-trick.svg", "blush>lilac,maroon>rust" },
        { "pack/02-funfair-by-night/009-carousel.svg", "cream>coral,maroon>violet" },
        { "pack/02-funfair-by-night/012-ferris-wheel.svg", "cream>silver,forest>teal,green>violet,magenta>red,red>coral" },
        { "saga/07-safari-days/071-toucan.svg", "cream>white,forest>slate,lime>tan,sky>teal" },
        { "saga/09-among-the-stars/085-ringed-planet.svg", "mint>green,navy>blue,plum>violet" },
        { "saga/09-among-the-stars/089-blue-planet.svg", "green>forest,plum>violet" },
        { "saga/10-once-upon-a-time/098-mermaid.svg", "blue>navy,teal>forest,white>silver" },
        { "daily/01-fruit-market/006-lemonade.svg", "blush>pink,green>forest,ice>silver,lime>mint" },
        { "daily/01-fruit-market/007-fruit-bowl.svg", "blue>sky,lime>forest,tan>silver" },
        { "locations/01-candy-trail/004-ice-cream.svg", "blush>coral,cream>white,rust>yellow" },
        { "locations/05-spring-garden/004-mushroom.svg", "lime>green" },
        { "locations/05-spring-garden/005-sunflower.svg", "green>forest" },
        { "locations/06-balloon-ride/004-hills.svg", "cream>white,rust>coral" },
        { "saga/00-first-sparkles/001-two-scoops.grid", "wood>cocoa" },
        { "saga/00-first-sparkles/003-toadstool.grid", "green>forest,peach>tan" },
        { "saga/01-seaside-stories/012-clownfish.svg", "ice>blush,tan>silver,white>cream" },
        { "saga/01-seaside-stories/016-beach-day.svg", "blush>pink,cream>yellow,sky>ice,yellow>orange" },
        { "saga/02-sweet-shop/021-sprinkle-doughnut.svg", "ice>violet" },
        { "saga/02-sweet-shop/023-strawberry-cake.svg", "white>ice" },
        { "saga/02-sweet-shop/024-gingerbread-man.svg", "tan>orange" },
        { "saga/02-sweet-shop/026-candy-jar.svg", "ice>sky,violet>lilac" },
        { "saga/03-sunny-farm/030-hatching-chick.svg", "peach>lilac" },
        { "daily/02-cosy-home/008-teapot.svg", "blue>violet" },
        { "daily/03-winter-wonders/016-penguin.svg", "ice>mint,navy>slate" },
        { "daily/03-winter-wonders/017-snowflake.svg", "blue>silver" },
        { "daily/04-toy-box/022-spinning-top.svg", "blue>lilac,tan>yellow,yellow>orange" },
        { "daily/04-toy-box/024-toy-drum.svg", "blue>lilac,cream>white" },
        { "dressup/01-summer-stroll/002-sun-cap.svg", "blue>pink" },
        { "dressup/01-summer-stroll/003-striped-tee.svg", "navy>ink" },
        { "dressup/01-summer-stroll/005-ruffle-skirt.svg", "blush>white" },
        { "dressup/03-cosy-winter/004-plaid-scarf.svg", "cocoa>slate" },
        { "lavaquest/01-lava-run/001-volcano.grid", "plum>violet" },
        { "lavaquest/01-lava-run/002-flame.grid", "cream>white" },
        { "lavaquest/01-lava-run/005-lava-rock.grid", "ink>cocoa" },
        { "locations/02-frosty-peaks/002-mitten.svg", "blue>lilac" },
        { "locations/02-frosty-peaks/003-penguin.svg", "navy>slate" },
        { "locations/02-frosty-peaks/005-hot-cocoa.svg", "white>ice" },
        { "locations/03-royal-treasures/001-crown.svg", "blue>navy" },
        { "locations/03-royal-treasures/002-ring.svg", "blue>lilac" },
        { "locations/04-lighthouse-tale/002-sailboat.svg", "wood>tan" },
        { "locations/04-lighthouse-tale/004-fish.svg", "ink>cocoa" },
        { "locations/05-spring-garden/001-tulip.svg", "magenta>pink" },
        { "locations/05-spring-garden/006-snail.svg", "peach>cream" },
        { "perfectlevel/01-time-trial/001-stopwatch.svg", "navy>blue" },
        { "locations/01-candy-trail/006-gingerbread.svg", "blush>pink,rust>orange,tan>yellow" },
        { "dressup/01-summer-stroll/006-denim-shorts.svg", "sky>ice" },
        { "dressup/02-royal-ball/003-rose-gown.svg", "peach>coral" },
        { "dressup/02-royal-ball/004-star-gown.svg", "navy>blue" },
        { "dressup/02-royal-ball/006-lace-gloves.svg", "plum>violet" },
        { "locations/01-candy-trail/005-donut.svg", "green>forest" },
        { "locations/02-frosty-peaks/004-snowflake.svg", "blue>lilac" },
        { "locations/02-frosty-peaks/006-sled.svg", "peach>coral" },
        { "locations/06-balloon-ride/003-meadow.svg", "ink>slate" },
        { "saga/03-sunny-farm/032-woolly-sheep.svg", "peach>tan" },
        { "saga/04-secret-garden/041-busy-bee.svg", "blue>lilac" },
        { "saga/05-on-the-move/049-deep-diver.svg", "sky>teal" },
        { "saga/07-safari-days/067-elephant.svg", "peach>yellow" },
        { "daily/03-winter-wonders/018-snowman.svg", "blue>lilac,ice>mint,sky>blue,slate>navy" },
        { "daily/03-winter-wonders/019-ice-skate.svg", "magenta>red" },
        { "saga/02-sweet-shop/025-cherry-sundae.svg", "peach>tan,plum>forest" },
        { "saga/03-sunny-farm/029-piggy-bank.svg", "peach>lilac" },
        { "saga/01-seaside-stories/015-blue-whale.svg", "cream>yellow,peach>red,sky>ice,yellow>orange" },
        { "saga/01-seaside-stories/019-lighthouse.svg", "sky>lilac" },
        { "saga/02-sweet-shop/028-birthday-cake.svg", "magenta>violet,peach>coral" },
        { "saga/09-among-the-stars/088-astronaut.svg", "sky>ice" },
        { "saga/10-once-upon-a-time/094-wizards-hat.svg", "sky>ice,white>cream" },
        { "pack/01-funfair-morning/004-jolly-clown.svg", "sky>lilac" },
        { "pack/02-funfair-by-night/010-masquerade.svg", "wood>tan" },
        { "pack/02-funfair-by-night/011-fireworks.svg", "sky>lilac" },
        { "saga/00-first-sparkles/002-sweetheart.grid", "plum>ink" },
        { "saga/04-secret-garden/045-bluebird.svg", "blush>pink,peach>coral,sky>ice" },
        { "saga/01-seaside-stories/014-pearl-shell.svg", "coral>silver,lilac>violet" },
        { "lavaquest/01-lava-run/003-dragon-egg.grid", "lime>mint" },
        { "lavaquest/01-lava-run/006-salamander.grid", "coral>pink" },
        { "daily/04-toy-box/023-kite.svg", "ice>mint" },
    };

    [Theory]
    [MemberData(nameof(Recolours))]
    public void ARecolouredPictureDealsTheBoardItDealtBeforeColourForColour(string picture, string recolour)
    {
        var taken = recolour.Split(',').Select(change => change.Split('>')).ToDictionary(change => change[1], change => change[0]);
        var file = Repository.PathOf($"assets/pictures/{picture}");
        var now = File.ReadAllText(file);
        var before = file.EndsWith(".grid", StringComparison.Ordinal) ? Letters(now) : ColourAttribute().Replace(now, match => $"{match.Groups[1].Value}=\"{taken.GetValueOrDefault(match.Groups[2].Value, match.Groups[2].Value)}\"");
        var changed = taken.ToDictionary(change => DiamondPalette.Find(change.Value)!.Type.ToString(), change => DiamondPalette.Find(change.Key)!.Type.ToString());

        Assert.Equal(Baked(now), BlockType().Replace(Baked(before), match => $"\"{changed.GetValueOrDefault(match.Groups[1].Value, match.Groups[1].Value)}\""));

        // A grid names its colours by their letters, in the cells below its header.
        string Letters(string text)
        {
            var body = text.IndexOf("\n\n", StringComparison.Ordinal) + 2;
            var letters = taken.ToDictionary(change => DiamondPalette.Find(change.Key)!.Symbol, change => DiamondPalette.Find(change.Value)!.Symbol);
            return text[..body] + string.Concat(text[body..].Select(letter => letters.GetValueOrDefault(letter, letter)));
        }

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
