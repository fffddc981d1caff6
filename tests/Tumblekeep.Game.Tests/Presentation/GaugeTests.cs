/*
 * Checks how the life bars turn a value into digits and bar lengths, for the bar over a figure
 * (BarLife) and the player's bar in the game window. A TestWorld is created before the bars are
 * built, and stepping it runs their animations to the end.
 */
using Tumblekeep.Templates;

namespace Tumblekeep.Game.Tests;

public sealed class GaugeTests : IDisposable
{
    private readonly TestWorld game = new();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(99.6f, 99.6f, "100")]
    [InlineData(37.25f, 37.25f, "37")]
    [InlineData(37.25f, 2.5f, "2")]
    [InlineData(37.25f, 3.5f, "4")]
    [InlineData(37.25f, 0.2f, "1")]
    [InlineData(0.3f, 0.3f, "1")]
    [InlineData(37.25f, 0, "0")]
    public void Life_is_written_whole_and_only_the_dead_read_zero(float total, float life, string written)
    {
        // One bar is set at once and the other animated, and both must end on the same digits with
        // a single report.
        var (set, animated) = (LifeBar(total), LifeBar(total));
        var reports = 0;
        set.SetValue(life);
        animated.AnimateValue(life, 0.3f, () => reports++);
        game.StepSeconds(1);

        Assert.Equal((written, written, 1), (Digits(set), Digits(animated), reports));
    }

    [Fact]
    public void A_previewed_loss_shrinks_only_the_top_layer()
    {
        var life = LifeBar(120);
        // The argument is the life that would remain, not the loss: 30 / 120 = 0.25.
        life.SimulateDown(30);
        Assert.Equal((0.25f, 1, "120"), (life.Bar!.overBarSprite.LocalScale.X, life.Bar.middleBarSprite.LocalScale.X, Digits(life)));

        life.SetValue(30);
        Assert.Equal((0.25f, "30"), (life.Bar.middleBarSprite.LocalScale.X, Digits(life)));
    }

    [Fact]
    public void The_players_bar_ends_at_the_last_value_when_a_hit_overtakes_a_heal()
    {
        var bar = Template.Named("Windows/Game").Build().Child("Life")!.Place().Require<ProgressBarUIController>();
        bar.InitCounter(50, 120);
        bar.AddValue(500);
        Assert.Equal("120/120", bar.barCounterText.Value);

        // Lets the heal's animation begin, so that the hit overtakes it: 120 - 90 = 30, a quarter
        // of the bar.
        game.Step();
        bar.AddValue(-90);
        game.StepSeconds(1);
        Assert.Equal(("30/120", 0.25f, 0.25f), (bar.barCounterText.Value, bar.foregroundBar.Fill, bar.backgroundBar.Fill));
    }

    [Fact]
    public void A_bar_whose_total_is_below_zero_reads_zero_rather_than_throwing()
    {
        var bar = Template.Named("Windows/Game").Build().Child("Life")!.Place().Require<ProgressBarUIController>();
        bar.InitCounter(-1000, -1000);
        // Limiting a value to between 0 and -1000 has no valid range, and Math.Clamp would throw
        // on it.
        bar.AddValue(-10);
        Assert.Equal(0, bar.CurrentValue);
    }

    private static BarLife LifeBar(float total)
    {
        var life = Gauges.LifeBar(300).Place().Require<BarLife>();
        life.Init(total);
        return life;
    }

    private static string Digits(BarLife life) =>
        string.Concat(life.Number!.Node.GetAllInChildren<SpriteRenderer>().Select(digit => digit.Sprite!.Name[^1]));
}
