/*
 * Guards the settings in the game's default data folder against edits that would break the rules
 * below, rather than testing the reader itself. The data is loaded once into a static field that
 * the tests only read. A new colour level or reward entry has to keep the order, contrast and
 * minimum counts checked here.
 */
using Microsoft.Xna.Framework;

namespace Tetherline.Tests.Game.Settings;

public class ShippedSettingsTests
{
    /// <summary>
    /// A load that throws fails every test of the class, since the type cannot be initialised.
    /// </summary>
    private static readonly GameSettings Settings = GameSettingsReader.Load(GameData.DefaultFolder);

    [Fact]
    public void Colour_levels_are_many_with_rising_thresholds()
    {
        var levels = Settings.RoadLevelColors;
        Assert.True(levels.Count >= 6, $"only {levels.Count} levels");
        for (int i = 1; i < levels.Count; i++)
            Assert.True(levels[i].PointToChange > levels[i - 1].PointToChange, $"level {i} does not rise");
    }

    [Fact]
    public void Every_level_looks_different_and_its_numbers_stand_out()
    {
        var levels = Settings.RoadLevelColors;
        for (int i = 0; i < levels.Count; i++)
        {
            Assert.True(Contrast(levels[i].TextColor, levels[i].BackgroundColor) >= 3f, $"level {i}: text too close to background");
            for (int j = 0; j < i; j++)
            {
                Assert.NotEqual(levels[j].BackgroundColor, levels[i].BackgroundColor);
                Assert.NotEqual(levels[j].TextColor, levels[i].TextColor);
            }
        }
    }

    [Fact]
    public void Race_rewards_cover_the_field_and_fall_with_place()
    {
        foreach (var table in new[] { Settings.RankingKaltoBonus, Settings.RankingExpBonus })
        {
            Assert.True(table.Count >= 8);
            // Equal neighbours are allowed here, unlike the colour thresholds, which must strictly
            // rise.
            for (int i = 1; i < table.Count; i++) Assert.True(table[i] <= table[i - 1]);
        }
    }

    [Fact]
    public void The_developer_switch_ships_off() => Assert.False(Settings.IsAdmin);

    // WCAG contrast ratio of relative luminances.
    private static float Contrast(Color a, Color b)
    {
        // Taking the larger luminance on top makes the argument order irrelevant: black and white
        // give 1.05 / 0.05 = 21, equal colours give 1.
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    private static float Luminance(Color c)
    {
        // Undoes the sRGB curve before the channels are weighted: a byte of 128 is 0.502 encoded
        // but about 0.216 as linear light.
        static float Channel(byte v)
        {
            float s = v / 255f;
            return s <= 0.03928f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
        }
        return 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
    }
}
