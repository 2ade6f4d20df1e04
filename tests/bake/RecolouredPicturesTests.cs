/*
 * Checks that each recoloured picture still bakes to the board it gave under its earlier colours.
 * The earlier picture isn't stored: the test takes the picture as it is now and puts the old
 * colours back from the pairs in Recolours, by attribute in an SVG and by cell letter in a grid.
 * Both texts are then baked, the old block types in the earlier result are renamed to the new
 * ones, and the two results must match character for character. The pairs are therefore used in
 * both directions, new to old for the source and old to new for the result.
 */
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
        { "saga/01-seaside-stories/017-treasure-chest.svg", "orange>coral,rust>lilac,white>ice" },
        { "saga/01-seaside-stories/018-octopus.svg", "blush>blue,ink>cocoa,magenta>red" },
        { "saga/02-sweet-shop/020-cupcake.svg", "blush>silver" },
        { "saga/03-sunny-farm/031-daisy-the-cow.svg", "blush>pink,cream>silver,magenta>violet,pink>red,tan>orange" },
        { "saga/03-sunny-farm/033-rooster.svg", "cocoa>slate,green>mint,ink>navy,maroon>cocoa,orange>tan,peach>blue,rust>orange" },
        { "saga/03-sunny-farm/034-red-tractor.svg", "maroon>forest,slate>violet,white>silver,yellow>peach" },
        { "saga/03-sunny-farm/035-hungry-bunny.svg", "blush>pink,pink>violet,rust>maroon" },
        { "saga/03-sunny-farm/036-pony.svg", "cocoa>teal,green>forest,peach>tan,pink>violet,white>blush" },
        { "saga/03-sunny-farm/037-red-barn.svg", "blue>violet,green>forest,maroon>plum" },
        { "saga/04-secret-garden/038-sunflower.svg", "cocoa>ink,green>mint,rust>maroon" },
        { "saga/04-secret-garden/039-ladybird.svg", "green>teal" },
        { "saga/04-secret-garden/042-garden-snail.svg", "cream>tan,maroon>red" },
        { "saga/04-secret-garden/043-red-rose.svg", "forest>navy,green>forest,maroon>cocoa" },
        { "saga/04-secret-garden/044-watering-can.svg", "cream>white,green>forest,sky>blue,slate>cocoa,white>silver" },
        { "saga/04-secret-garden/046-lily-pond.svg", "blush>coral,cocoa>ink,cream>tan,mint>ice,sky>silver,teal>slate,violet>teal" },
        { "saga/05-on-the-move/047-little-red-car.svg", "maroon>wood,slate>silver,white>blush" },
        { "saga/05-on-the-move/048-hot-air-balloon.svg", "maroon>plum" },
        { "saga/05-on-the-move/050-propeller-plane.svg", "blue>violet,maroon>cocoa,white>blush" },
        { "locations/01-candy-trail/002-cupcake.svg", "rust>wood,white>ice" },
        { "daily/01-fruit-market/001-apple.svg", "cocoa>slate,green>lime,wood>cocoa" },
        { "daily/01-fruit-market/002-watermelon.svg", "cream>white,green>mint" },
        { "daily/01-fruit-market/005-grapes.svg", "green>lime,white>peach" },
        { "daily/02-cosy-home/009-hot-cocoa.svg", "blush>lilac,maroon>plum,white>ice,wood>tan" },
        { "daily/02-cosy-home/010-ball-of-yarn.svg", "blush>white,magenta>red" },
        { "daily/02-cosy-home/011-alarm-clock.svg", "blue>sky,cocoa>wood,ink>forest,maroon>violet,slate>navy" },
        { "daily/02-cosy-home/012-goldfish-bowl.svg", "blush>pink,ice>mint,ink>violet,rust>red,tan>silver" },
        { "daily/02-cosy-home/013-good-dog.svg", "cocoa>orange,coral>violet,tan>silver" },
        { "daily/02-cosy-home/014-favourite-chair.svg", "cocoa>ink,coral>blue,cream>blush,navy>ice,red>magenta,white>silver,wood>forest" },
        { "daily/03-winter-wonders/015-cosy-mitten.svg", "coral>orange,maroon>plum,white>blush" },
        { "daily/03-winter-wonders/020-polar-bear.svg", "blue>sky,cream>silver,ice>mint,ink>cocoa,mint>green,navy>plum" },
        { "daily/03-winter-wonders/021-snow-globe.svg", "blue>teal,navy>plum,sky>blue,wood>tan" },
        { "daily/04-toy-box/025-rocking-horse.svg", "blue>sky,cocoa>wood,maroon>violet" },
        { "daily/04-toy-box/026-guitar.svg", "cocoa>ink,cream>white,lime>yellow,navy>blue,plum>magenta,tan>silver" },
        { "daily/04-toy-box/027-surprise-gift.svg", "lilac>silver,rust>red,violet>sky" },
        { "daily/04-toy-box/028-toy-soldier.svg", "coral>silver,cream>mint,green>forest,maroon>orange,navy>blue,peach>wood" },
        { "daily/01-fruit-market/004-strawberry.svg", "coral>blush,forest>cocoa,maroon>plum" },
        { "daily/01-fruit-market/003-pineapple.svg", "cream>lilac,forest>navy,lime>ice" },
        { "saga/05-on-the-move/051-fire-engine.svg", "blue>violet,maroon>orange,tan>green,white>blush" },
        { "saga/05-on-the-move/052-helicopter.svg", "blue>violet,cocoa>maroon,white>blush" },
        { "saga/05-on-the-move/053-scooter.svg", "cocoa>slate,navy>blue,wood>tan" },
        { "saga/05-on-the-move/054-bicycle.svg", "cocoa>ink,cream>orange,navy>blue,peach>ice,white>silver" },
        { "saga/05-on-the-move/055-steam-train.svg", "cream>orange,green>mint,ice>violet,ink>plum,lime>silver,navy>pink,wood>cocoa" },
        { "saga/06-whispering-woods/056-acorn.svg", "cocoa>ink,coral>blush" },
        { "saga/06-whispering-woods/057-red-fox.svg", "blush>pink,cocoa>slate,rust>maroon" },
        { "saga/06-whispering-woods/058-night-owl.svg", "cocoa>tan,cream>pink,green>teal,navy>blue,plum>forest,rust>red" },
        { "saga/06-whispering-woods/059-hedgehog.svg", "cocoa>slate,cream>mint,green>forest,ink>navy,peach>tan,rust>orange,wood>cocoa" },
        { "saga/06-whispering-woods/060-squirrel.svg", "cocoa>slate,coral>pink,cream>silver,rust>tan,wood>red" },
        { "saga/06-whispering-woods/061-honey-bear.svg", "blush>magenta,cocoa>maroon,coral>pink,green>forest,lime>mint" },
        { "saga/06-whispering-woods/062-little-fawn.svg", "blush>pink,cocoa>slate,forest>teal,green>forest,rust>orange" },
        { "saga/06-whispering-woods/063-raccoon.svg", "blush>rust,ink>cocoa,navy>teal" },
        { "saga/06-whispering-woods/064-campfire-night.svg", "cocoa>slate,cream>silver,forest>lime,green>forest" },
        { "saga/07-safari-days/065-flamingo.svg", "blush>magenta,cream>yellow,magenta>maroon" },
        { "saga/07-safari-days/066-lion.svg", "cocoa>slate,coral>violet,rust>tan,wood>maroon" },
        { "saga/07-safari-days/068-giraffe.svg", "coral>red,green>teal,peach>tan,rust>orange,sky>blue,white>blush" },
        { "saga/07-safari-days/069-zebra.svg", "blush>pink,cream>red,lime>green" },
        { "saga/07-safari-days/070-cheeky-monkey.svg", "cocoa>slate,green>sky,lime>mint,maroon>coral,peach>tan,wood>rust" },
        { "saga/07-safari-days/072-hippo-bath.svg", "cream>ice,lilac>silver,violet>red" },
        { "saga/07-safari-days/073-savanna-sunset.svg", "cocoa>slate,coral>silver,cream>white,magenta>pink,plum>blue" },
        { "saga/08-around-the-world/074-lucky-lantern.svg", "coral>silver,maroon>pink" },
        { "saga/08-around-the-world/075-windmill.svg", "cocoa>ink,cream>violet,ice>mint,rust>silver" },
        { "saga/08-around-the-world/077-desert-cactus.svg", "coral>sky,forest>slate,green>forest,lime>mint,peach>white,rust>orange,slate>maroon" },
        { "saga/08-around-the-world/078-panda.svg", "blush>blue,cream>coral,forest>wood,green>forest,pink>magenta" },
        { "saga/08-around-the-world/079-sushi-supper.svg", "cocoa>silver,coral>pink,lime>mint,maroon>magenta,peach>orange,red>blue,slate>teal" },
        { "saga/08-around-the-world/080-nesting-doll.svg", "coral>orange,cream>silver,ink>slate,maroon>plum,peach>white,white>mint" },
        { "saga/08-around-the-world/081-paris-evening.svg", "cocoa>ink,cream>mint,forest>teal,green>forest,peach>tan,pink>coral" },
        { "saga/08-around-the-world/082-pagoda-and-peak.svg", "blush>coral,cocoa>slate,green>forest,ink>cocoa,maroon>teal,navy>plum,peach>tan,sky>mint" },
        { "saga/09-among-the-stars/087-sleepy-moon.svg", "coral>pink,cream>silver,orange>magenta" },
        { "saga/09-among-the-stars/091-stargazer.svg", "cream>orange,magenta>pink,plum>magenta,rust>maroon,sky>blue,violet>white,white>silver" },
        { "saga/10-once-upon-a-time/092-royal-crown.svg", "cocoa>silver,maroon>pink" },
        { "saga/10-once-upon-a-time/093-love-potion.svg", "blush>coral,magenta>red,pink>violet,white>lilac" },
        { "saga/10-once-upon-a-time/095-unicorn.svg", "blush>coral,ink>forest,lilac>silver,rust>wood" },
        { "saga/10-once-upon-a-time/096-baby-dragon.svg", "forest>orange,green>forest,ice>silver,lime>mint,plum>pink" },
        { "saga/10-once-upon-a-time/097-magic-lamp.svg", "cream>tan,maroon>violet,navy>slate,white>ice" },
        { "saga/10-once-upon-a-time/099-pumpkin-coach.svg", "ink>slate,navy>sky,rust>silver" },
        { "saga/10-once-upon-a-time/100-fairy-tale-castle.svg", "coral>plum,cream>orange,green>forest,lilac>blue,navy>ink" },
        { "pack/01-funfair-morning/001-balloons.svg", "maroon>magenta,pink>forest,red>coral,slate>cocoa" },
        { "pack/01-funfair-morning/002-popcorn.svg", "maroon>wood,white>blush,yellow>orange" },
        { "pack/01-funfair-morning/003-hot-dog.svg", "coral>pink,green>teal,maroon>plum" },
        { "pack/01-funfair-morning/005-juggling-seal.svg", "cream>peach,maroon>pink,navy>teal,white>ice,yellow>lime" },
        { "pack/01-funfair-morning/006-big-top.svg", "green>forest,ice>mint,maroon>coral" },
        { "pack/02-funfair-by-night/007-golden-trophy.svg", "cocoa>ink,cream>white,maroon>magenta,red>pink" },
        { "pack/02-funfair-by-night/008-magic-trick.svg", "blush>sky,ink>cocoa,maroon>rust,red>silver" },
        { "pack/02-funfair-by-night/009-carousel.svg", "cream>silver,ink>mint,maroon>violet,plum>forest" },
        { "pack/02-funfair-by-night/012-ferris-wheel.svg", "blue>forest,cream>silver,forest>teal,green>violet,ink>cocoa,magenta>red,navy>slate,red>mint" },
        { "saga/07-safari-days/071-toucan.svg", "blue>violet,cream>white,forest>silver,ice>sky,lime>mint,sky>pink" },
        { "saga/09-among-the-stars/085-ringed-planet.svg", "coral>blush,lilac>slate,mint>green,navy>sky,plum>violet,white>silver" },
        { "saga/09-among-the-stars/089-blue-planet.svg", "blue>sky,green>forest,plum>violet,white>blush,yellow>orange" },
        { "saga/10-once-upon-a-time/098-mermaid.svg", "blue>navy,ink>cocoa,teal>forest,white>silver,yellow>rust" },
        { "daily/01-fruit-market/006-lemonade.svg", "blush>pink,green>forest,ice>silver,lime>mint" },
        { "daily/01-fruit-market/007-fruit-bowl.svg", "blue>sky,lime>forest,tan>silver" },
        { "locations/01-candy-trail/004-ice-cream.svg", "blush>coral,cream>white,rust>yellow" },
        { "locations/05-spring-garden/004-mushroom.svg", "blush>lilac,lime>green" },
        { "locations/05-spring-garden/005-sunflower.svg", "green>forest,lime>mint" },
        { "locations/06-balloon-ride/004-hills.svg", "cream>white,lime>mint,rust>coral" },
        { "saga/00-first-sparkles/001-two-scoops.grid", "wood>cocoa" },
        { "saga/00-first-sparkles/003-toadstool.grid", "green>forest,peach>tan" },
        { "saga/01-seaside-stories/012-clownfish.svg", "ice>pink,tan>silver,white>cream" },
        { "saga/01-seaside-stories/016-beach-day.svg", "blush>pink,cream>yellow,navy>silver,sky>ice,yellow>orange" },
        { "saga/02-sweet-shop/021-sprinkle-doughnut.svg", "ice>violet" },
        { "saga/02-sweet-shop/023-strawberry-cake.svg", "blush>pink,slate>silver,white>ice" },
        { "saga/02-sweet-shop/024-gingerbread-man.svg", "tan>orange" },
        { "saga/02-sweet-shop/026-candy-jar.svg", "ice>sky" },
        { "saga/03-sunny-farm/030-hatching-chick.svg", "coral>red,peach>silver" },
        { "daily/02-cosy-home/008-teapot.svg", "blue>violet" },
        { "daily/03-winter-wonders/016-penguin.svg", "ice>mint,navy>slate" },
        { "daily/03-winter-wonders/017-snowflake.svg", "blue>silver" },
        { "daily/04-toy-box/022-spinning-top.svg", "blue>lilac,tan>yellow,white>ice,yellow>orange" },
        { "daily/04-toy-box/024-toy-drum.svg", "blue>lilac,cream>ice" },
        { "dressup/01-summer-stroll/002-sun-cap.svg", "blue>pink" },
        { "dressup/01-summer-stroll/003-striped-tee.svg", "navy>ink" },
        { "dressup/01-summer-stroll/005-ruffle-skirt.svg", "blush>white" },
        { "dressup/03-cosy-winter/004-plaid-scarf.svg", "cocoa>slate" },
        { "lavaquest/01-lava-run/001-volcano.grid", "plum>violet" },
        { "lavaquest/01-lava-run/002-flame.grid", "cream>white" },
        { "lavaquest/01-lava-run/005-lava-rock.grid", "ink>cocoa" },
        { "locations/02-frosty-peaks/002-mitten.svg", "blue>lilac,sky>blue,white>cream" },
        { "locations/02-frosty-peaks/003-penguin.svg", "navy>slate" },
        { "locations/02-frosty-peaks/005-hot-cocoa.svg", "white>ice" },
        { "locations/03-royal-treasures/001-crown.svg", "blue>navy" },
        { "locations/03-royal-treasures/002-ring.svg", "blue>violet" },
        { "locations/04-lighthouse-tale/002-sailboat.svg", "wood>tan" },
        { "locations/04-lighthouse-tale/004-fish.svg", "coral>red,ink>cocoa" },
        { "locations/05-spring-garden/001-tulip.svg", "magenta>pink" },
        { "locations/05-spring-garden/006-snail.svg", "peach>cream" },
        { "perfectlevel/01-time-trial/001-stopwatch.svg", "navy>blue" },
        { "locations/01-candy-trail/006-gingerbread.svg", "blush>pink,rust>orange,tan>yellow" },
        { "dressup/01-summer-stroll/006-denim-shorts.svg", "sky>ice" },
        { "dressup/02-royal-ball/003-rose-gown.svg", "peach>coral" },
        { "dressup/02-royal-ball/004-star-gown.svg", "navy>teal,white>ice" },
        { "dressup/02-royal-ball/006-lace-gloves.svg", "plum>violet" },
        { "locations/01-candy-trail/005-donut.svg", "green>forest" },
        { "locations/02-frosty-peaks/004-snowflake.svg", "blue>silver" },
        { "locations/02-frosty-peaks/006-sled.svg", "ice>sky,peach>coral,tan>yellow" },
        { "locations/06-balloon-ride/003-meadow.svg", "ink>slate,tan>silver,wood>cocoa,yellow>peach" },
        { "saga/03-sunny-farm/032-woolly-sheep.svg", "peach>wood" },
        { "saga/04-secret-garden/041-busy-bee.svg", "blue>violet,coral>red" },
        { "saga/05-on-the-move/049-deep-diver.svg", "green>mint,sky>teal" },
        { "saga/07-safari-days/067-elephant.svg", "coral>red,lilac>violet,lime>mint,peach>yellow,tan>green" },
        { "daily/03-winter-wonders/018-snowman.svg", "blue>silver,green>forest,ice>mint,sky>blue,slate>teal" },
        { "daily/03-winter-wonders/019-ice-skate.svg", "coral>orange,ice>teal,lilac>blue,magenta>red,wood>forest" },
        { "saga/02-sweet-shop/025-cherry-sundae.svg", "lilac>violet,peach>tan,plum>forest,wood>orange" },
        { "saga/03-sunny-farm/029-piggy-bank.svg", "coral>magenta,peach>silver,wood>tan" },
        { "saga/01-seaside-stories/015-blue-whale.svg", "cream>yellow,ink>cocoa,peach>red,sky>ice,yellow>orange" },
        { "saga/01-seaside-stories/019-lighthouse.svg", "coral>magenta,red>maroon,sky>mint,slate>forest,violet>teal" },
        { "saga/02-sweet-shop/028-birthday-cake.svg", "magenta>violet,navy>forest,peach>tan" },
        { "saga/09-among-the-stars/088-astronaut.svg", "blue>sky,ink>cocoa,sky>mint" },
        { "saga/10-once-upon-a-time/094-wizards-hat.svg", "red>rust,sky>ice,violet>magenta,white>tan" },
        { "pack/01-funfair-morning/004-jolly-clown.svg", "blue>sky,ink>cocoa,sky>silver" },
        { "pack/02-funfair-by-night/010-masquerade.svg", "ink>cocoa,rust>orange,wood>tan" },
        { "pack/02-funfair-by-night/011-fireworks.svg", "plum>magenta,sky>teal" },
        { "saga/00-first-sparkles/002-sweetheart.grid", "plum>ink" },
        { "saga/04-secret-garden/045-bluebird.svg", "blush>pink,ink>cocoa,peach>magenta,sky>mint,wood>silver" },
        { "saga/01-seaside-stories/014-pearl-shell.svg", "coral>silver,lilac>violet,maroon>rust,plum>ink" },
        { "lavaquest/01-lava-run/003-dragon-egg.grid", "lime>mint" },
        { "lavaquest/01-lava-run/006-salamander.grid", "coral>pink" },
        { "daily/04-toy-box/023-kite.svg", "ice>mint" },
        { "saga/02-sweet-shop/027-pancake-stack.svg", "maroon>red" },
        { "saga/04-secret-garden/040-butterfly.svg", "ink>wood,lilac>teal,plum>navy" },
        { "saga/08-around-the-world/076-pyramids.svg", "silver>navy,white>blush" },
        { "saga/09-among-the-stars/083-wishing-star.svg", "coral>silver,cream>white,red>slate" },
        { "saga/09-among-the-stars/084-rocket.svg", "ink>cocoa,lilac>pink,plum>forest" },
        { "saga/09-among-the-stars/086-flying-saucer.svg", "cream>blush,ink>cocoa,lilac>orange,navy>blue" },
        { "saga/09-among-the-stars/090-friendly-robot.svg", "slate>cocoa" },
        { "locations/02-frosty-peaks/001-snowman.svg", "ice>mint" },
        { "locations/03-royal-treasures/003-treasure-chest.svg", "silver>white" },
        { "locations/03-royal-treasures/006-castle.svg", "wood>cocoa" },
        { "locations/04-lighthouse-tale/003-anchor.svg", "slate>blue" },
        { "locations/05-spring-garden/002-butterfly.svg", "ink>cocoa" },
        { "dressup/02-royal-ball/001-tiara.svg", "lilac>violet" },
        { "dressup/02-royal-ball/005-silk-gloves.svg", "lilac>blue" },
        { "dressup/02-royal-ball/007-glass-slippers.svg", "white>peach" },
        { "dressup/03-cosy-winter/007-snow-boots.svg", "ice>teal,navy>blue" },
    };

    /// <summary>
    /// Runs once for each row of Recolours, so a failure names its picture. The row's path is
    /// relative to assets/pictures, and its pairs are written as had&gt;took, split by commas
    /// without spaces, since nothing trims the names. Only colours that changed are listed; one
    /// left out is taken to be the same before and after. When a listed picture's colours change
    /// again, its row has to follow, or the earlier picture is rebuilt with the wrong colours.
    /// </summary>
    [Theory]
    [MemberData(nameof(Recolours))]
    public void ARecolouredPictureDealsTheBoardItDealtBeforeColourForColour(string picture, string recolour)
    {
        // Keyed by the colour taken, with the colour it replaced as the value:
        // cocoa>slate,green>lime,wood>cocoa becomes slate to cocoa, lime to green and cocoa to
        // wood. ToDictionary throws on a repeated key, so no two old colours in a row may take the
        // same new one. That keeps the way back clear: if two colours had merged into one, nothing
        // in the present picture could tell their cells apart.
        var taken = recolour.Split(',').Select(change => change.Split('>')).ToDictionary(change => change[1], change => change[0]);
        // The full path is used for more than reading: its ending picks how the old colours are
        // put back, and Baked hands it to the reader as the source's name, the same for both
        // texts.
        var file = Repository.PathOf($"assets/pictures/{picture}");
        // The earlier picture is made from this string in memory, and the file on disk stays as it
        // is. Both pictures thus share their shapes, size and title and differ only in colours, so
        // the comparison shows what the recolour alone does to the board.
        var now = File.ReadAllText(file);
        // Each match is replaced once, from the text as it stands, so chained colours come out
        // right: with cocoa>slate,wood>cocoa, a slate fill turns into cocoa and a cocoa fill into
        // wood, while the cocoa just written is not turned into wood in its turn. Replacing one
        // colour after another over the whole text could do just that. A value that isn't among
        // the colours taken, say none, falls back to itself through GetValueOrDefault.
        var before = file.EndsWith(".grid", StringComparison.Ordinal) ? Letters(now) : ColourAttribute().Replace(now, match => $"{match.Groups[1].Value}=\"{taken.GetValueOrDefault(match.Groups[2].Value, match.Groups[2].Value)}\"");
        // Runs the opposite way to taken, and in block types, since the baked text names diamonds
        // by type and not by colour: for wood>cocoa the key is wood's type and the value is
        // cocoa's. The keys are the colours given up, so ToDictionary also rejects a row that
        // lists one old colour twice. The ! marks only quiet the compiler; a misspelt colour for
        // which Find returns null still fails the test.
        var changed = taken.ToDictionary(change => DiamondPalette.Find(change.Value)!.Type.ToString(), change => DiamondPalette.Find(change.Key)!.Type.ToString());

        // Only block types are translated, so the move count, stars, timer and the place of each
        // block must agree as they stand. The earlier result is the one renamed because changed
        // leads from old to new, and one pass matters here as it does in the source: with
        // forest>navy,green>forest, a green block becomes forest and must not go on to navy. Types
        // outside the row keep their names, so those blocks must lie exactly where they did.
        Assert.Equal(Baked(now), BlockType().Replace(Baked(before), match => $"\"{changed.GetValueOrDefault(match.Groups[1].Value, match.Groups[1].Value)}\""));

        // A grid names its colours by their letters, in the cells below its header.
        string Letters(string text)
        {
            // The 2 steps over the pair of line feeds that ends the header: for the lines "title:
            // Test" and "kind: easy", then a blank one, the pair is found at index 22 and the
            // cells start at 24. The search needs plain line feeds as line ends.
            var body = text.IndexOf("\n\n", StringComparison.Ordinal) + 2;
            // Goes through the palette because the row holds colour names and the grid holds
            // symbols. The direction is that of taken, from new back to old: wood>cocoa gives
            // cocoa's symbol as the key and wood's as the value.
            var letters = taken.ToDictionary(change => DiamondPalette.Find(change.Key)!.Symbol, change => DiamondPalette.Find(change.Value)!.Symbol);
            // The header is carried over untouched, as swapping letters there could spoil words in
            // the title. In the cells each character is looked up once, so chained colours don't
            // run into each other. Characters with no entry, such as line feeds and the dots of
            // empty cells, stay as they are, and one character always gives one, so the grid keeps
            // its width and height.
            return text[..body] + string.Concat(text[body..].Select(letter => letters.GetValueOrDefault(letter, letter)));
        }

        // The level's file, whose first line counts the solver's moves, and its gallery entry with its stars and timer.
        string Baked(string text)
        {
            // Reads the text handed in and not the file, which lets the rebuilt picture go through
            // the same reader and baker as the present one. A source the reader can't make out
            // throws, and fails that picture's case before anything is compared.
            var level = LevelBaker.Bake(PictureReader.Read(file, text));
            // The name and numbers are the same fixed values in both calls, so they can't cause a
            // difference between the results. Joining the two texts lets one comparison cover the
            // level and its gallery entry, and one pass of BlockType rename the types in both.
            return LevelFile.Write("Level", level) + SagaFile.Level(1, 1, "Level", level);
        }
    }

    /// <summary>
    /// Matches a colour only as a whole lower-case word in double quotes. The attribute's name is
    /// caught too, because the replacement has to write it back. Values with other characters, such
    /// as hex colours, don't match and stay, and stroke-width isn't taken for stroke, as the equals
    /// sign must follow directly. A picture that gave its colours through another attribute would
    /// need it added here, or those parts would keep their new colour in the rebuilt picture.
    /// </summary>
    [GeneratedRegex(@"(fill|stroke|data-outline)=""([a-z]+)""")]
    private static partial Regex ColourAttribute();

    /// <summary>
    /// The quotes on both sides hold the match to a whole name, so Block1 is not found inside
    /// Block12. They lie outside the group, so the lookup gets the bare name, as ToString gives it,
    /// and the replacement has to put them back.
    /// </summary>
    [GeneratedRegex(@"""(Block\d+)""")]
    private static partial Regex BlockType();
}
