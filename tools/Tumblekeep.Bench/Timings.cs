namespace Tumblekeep.Bench;

/// <summary>How long something took each time, in milliseconds.</summary>
internal sealed class Timings : List<double>
{
    public void Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    public double Percentile(int percent) => this.Order().ElementAt((Count - 1) * percent / 100);
}
