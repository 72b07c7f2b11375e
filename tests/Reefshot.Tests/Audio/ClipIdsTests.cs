/*
 * Checks the tables that turn enumeration values and bullet indices into clip ids. Code picks a
 * clip by position, so the tests compare each table with the names in their enumeration order and
 * make sure that no id appears twice.
 */
using Reefshot.Content;
using Xunit;

namespace Reefshot.Tests.Audio;

public class ClipIdsTests
{
    [Fact]
    public void The_tables_follow_the_enumeration_values()
    {
        // The position of a name in these arrays is its enumeration value, so a new value must be
        // added at the same place here and in the table.
        string[] buttons = { "Default", "Gratz" };
        string[] others = { "CoinCollected", "Bubble", "Explosion", "Electric" };
        string[] music = { "None", "MainMusic", "MenuMusic", "TankMusic" };
        Assert.Equal(buttons.Select(n => ClipIds.ByEnumName[n]), ClipIds.ButtonClips);
        Assert.Equal(others.Select(n => ClipIds.ByEnumName[n]), ClipIds.OtherClips);
        // Value 0 is None: it keeps its slot in the table so that later tracks stay at their own
        // index, but the slot holds null and the name has no id.
        Assert.Null(ClipIds.MusicClips[0]);
        Assert.False(ClipIds.ByEnumName.ContainsKey("None"));
        Assert.Equal(music.Skip(1).Select(n => ClipIds.ByEnumName[n]), ClipIds.MusicClips.Skip(1));
        Assert.All(ClipIds.MusicClips.Skip(1), id => Assert.True(ClipIds.IsMusic(id)));
    }

    [Fact]
    public void Every_id_is_unique_and_effects_and_music_do_not_overlap()
    {
        var all = ClipIds.Effects.Concat(ClipIds.Music).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.DoesNotContain(ClipIds.Effects, ClipIds.IsMusic);
        Assert.Equal(8 + ClipIds.SHOT_COUNT, ClipIds.Effects.Length);
        Assert.All(ClipIds.ByEnumName.Values, id => Assert.Contains(id, all));
    }

    /// <summary>
    /// Indices outside 0 to 9 take the nearest end, so -1 gives the first shot and 12 the last.
    /// </summary>
    [Theory]
    [InlineData(0, "shot.0")]
    [InlineData(8, "shot.8")]
    [InlineData(9, "shot.9")]
    [InlineData(-1, "shot.0")]
    [InlineData(12, "shot.9")]
    public void Shots_by_bullet_template_clamp_out_of_range_indices(int index, string id) =>
        Assert.Equal(id, ClipIds.Shot(index));
}
