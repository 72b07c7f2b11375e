/*
 * Pins down the sprite catalogue: how ids are spelled, which ones must exist, how many frames
 * animations have and what sizes sprites take. SpriteIds builds an id from an index and
 * SpriteCatalog answers for that id, so most tests make an id with the first and look it up in the
 * second. The literal names and counts here are deliberate copies, so reordering a table or
 * renaming a sprite fails a test.
 */
using Reefshot.Content.Art;
using Xunit;

namespace Reefshot.Tests.Art;

public class SpriteCatalogTests
{
    [Fact]
    public void IdsAreUniqueAndFollowTheScheme()
    {
        var ids = SpriteCatalog.All.Select(s => s.Id).ToList();
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
        // An id is a lower-case family name followed by any number of dotted parts, as in
        // fish.Shark.swim.3. Later parts may hold capitals, digits and underscores, but an empty
        // part or a hyphen fails.
        Assert.All(ids, id => Assert.Matches(@"^[a-z]+(\.[A-Za-z0-9_]+)*$", id));
    }

    [Fact]
    public void SpeciesAndDecorationsAreNamedAsTheirEnumerations()
    {
        // Order matters as much as spelling, since callers pass the species by index: 5 must give
        // Shark, which the FishSwim(5, 3) check below relies on.
        Assert.Equal(new[] { "Octopus", "Angler", "Colour", "Puffer", "Red", "Shark", "Turtle", "Yellow", "Clown", "Jelly", "Seahorse", "Ray", "Mermaid", "HammerShark" }, SpriteIds.FISH_SPECIES);
        Assert.Equal(24, SpriteIds.DECORATIONS.Length);
        Assert.Equal("Coral1", SpriteIds.DECORATIONS[0]);
        Assert.Equal("Rock", SpriteIds.DECORATIONS[23]);
        Assert.Equal("fish.Shark.swim.3", SpriteIds.FishSwim(5, 3));
        Assert.Equal("deco.Ruby.idle_selected", SpriteIds.DecoSelected(18));
        // Cannons are indexed from 0 but named from 1, so index 0 is cannon.1 and index 9 is the
        // power cannon. Bullets are numbered from 1 already, which makes 10 the power bullet.
        Assert.Equal("cannon.1.base", SpriteIds.CannonBase(0));
        Assert.Equal("cannon.power.muzzle", SpriteIds.CannonMuzzle(9));
        Assert.Equal("bullet.power", SpriteIds.Bullet(10));
    }

    [Fact]
    public void EveryFamilyIdIsInTheCatalogue()
    {
        var expected = new List<string>();
        for (int s = 0; s < 14; s++)
        {
            for (int f = 0; f < SpriteIds.FISH_SWIM_FRAMES; f++) expected.Add(SpriteIds.FishSwim(s, f));
            expected.AddRange(new[] { SpriteIds.FishDie(s), SpriteIds.FishIcon(s), SpriteIds.FishShop(s) });
        }
        for (int d = 0; d < 24; d++) expected.AddRange(new[] { SpriteIds.DecoIdle(d), SpriteIds.DecoSelected(d), SpriteIds.DecoIcon(d) });
        // The c + 1 turns the cannon's zero-based index into the bullet's one-based number, so the
        // loop asks for bullets 1 to 10.
        for (int c = 0; c < 10; c++) expected.AddRange(new[] { SpriteIds.CannonBase(c), SpriteIds.CannonMuzzle(c), SpriteIds.Bullet(c + 1) });
        for (int n = 1; n <= 9; n++) expected.Add(SpriteIds.Net(n));
        for (int f = 0; f < SpriteIds.COIN_FRAMES; f++) expected.Add(SpriteIds.Coin(f));
        for (int e = 0; e < SpriteIds.EMOTICONS; e++) expected.Add(SpriteIds.Emoticon(e));
        for (int l = 0; l < 3; l++) expected.AddRange(new[] { SpriteIds.Flag(l, false), SpriteIds.Flag(l, true) });
        for (int m = 0; m < 6; m++) expected.Add(SpriteIds.Mission(m));
        foreach (var b in SpriteIds.BOOSTERS) expected.AddRange(new[] { SpriteIds.Booster(b), SpriteIds.Reward(b) });
        expected.Add(SpriteIds.Reward("coin"));
        // The check runs one way only: each expected id must be in the catalogue, while the
        // catalogue may hold others, such as interface skins and effects.
        Assert.All(expected, id => Assert.True(SpriteCatalog.Contains(id), id));
    }

    /// <summary>
    /// The argument is the id without its frame number. An unknown animation or null gives 0 frames
    /// and no exception.
    /// </summary>
    [Theory]
    [InlineData("fish.Shark.swim", 6)]
    [InlineData("fish.Jelly.swim", 6)]
    [InlineData("coin", 6)]
    [InlineData("fx.explosion", 6)]
    [InlineData("fx.shock", 4)]
    [InlineData("fish.Nemo.swim", 0)]
    [InlineData(null, 0)]
    public void FrameCountsAreKnown(string animation, int frames) => Assert.Equal(frames, SpriteCatalog.FrameCount(animation));

    [Fact]
    public void SizesGrowWithValueAndFitTheirRoles()
    {
        // Index 7 is Yellow, a small fish; 5, 12 and 13 are Shark, Mermaid and HammerShark, the
        // large ones.
        Assert.InRange(SpriteCatalog.Get(SpriteIds.FishSwim(7, 0)).Width, 45, 60);
        foreach (int big in new[] { 5, 12, 13 }) Assert.InRange(SpriteCatalog.Get(SpriteIds.FishSwim(big, 0)).Width, 220, 260);
        int last = 0;
        // Cannons 0 to 8 must each be strictly wider than the one before. Index 9, the power
        // cannon, stays outside the comparison.
        for (int c = 0; c < 9; c++)
        {
            int w = SpriteCatalog.Get(SpriteIds.CannonBase(c)).Width;
            Assert.InRange(w, 100, 160);
            Assert.True(w > last);
            last = w;
        }
        Assert.All(SpriteCatalog.ICONS, id => Assert.InRange(SpriteCatalog.Get(id).Width, 64, 96));
        Assert.True(SpriteCatalog.Get(SpriteIds.UI_BUTTON_PRIMARY).Height >= 64);
    }

    [Fact]
    public void SlicedSkinsLeaveAMiddle()
    {
        var sliced = SpriteCatalog.All.Where(s => s.IsSliced).ToList();
        Assert.Contains(sliced, s => s.Id == SpriteIds.UI_PANEL);
        Assert.All(sliced, s =>
        {
            // The comparison is strict, so at least one pixel is left between the borders to
            // stretch: borders of 16 and 16 need a width of 33 or more.
            Assert.True(s.SliceLeft + s.SliceRight < s.Width, s.Id);
            Assert.True(s.SliceTop + s.SliceBottom < s.Height, s.Id);
        });
    }

    [Fact]
    public void UnknownIdsAreReportedNotGuessed()
    {
        // TryGet returns false for an unknown id or null, Get throws, and Reward falls back to the
        // coin picture for a name it does not know.
        Assert.False(SpriteCatalog.TryGet("fish.Nemo.swim.0", out _));
        Assert.False(SpriteCatalog.TryGet(null, out _));
        Assert.Throws<KeyNotFoundException>(() => SpriteCatalog.Get("nope"));
        Assert.Equal(SpriteIds.REWARD_COIN, SpriteIds.Reward("gems"));
    }
}
