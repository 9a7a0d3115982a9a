using System.Globalization;

namespace Hexborough.Game.World;

/// <summary>The time left of a construction as the bar shows it: "0:42", "12:05", "1:02:03".</summary>
public static class TimeLeftText
{
    /// <summary>Whole seconds shown for a time left: counted up, so the bar reads "0:00" only when done.</summary>
    public static int WholeSeconds(float secondsLeft) =>
        secondsLeft <= 0f || float.IsNaN(secondsLeft) ? 0 : (int)MathF.Min(MathF.Ceiling(secondsLeft), int.MaxValue / 2);

    /// <summary>Minutes and seconds under an hour, hours, minutes and seconds from an hour on.</summary>
    public static string Format(int seconds)
    {
        if (seconds < 0)
            seconds = 0;
        int h = seconds / 3600;
        int m = seconds / 60 % 60;
        int s = seconds % 60;
        CultureInfo c = CultureInfo.InvariantCulture;
        return h > 0
            ? h.ToString(c) + ":" + m.ToString("00", c) + ":" + s.ToString("00", c)
            : m.ToString(c) + ":" + s.ToString("00", c);
    }
}
