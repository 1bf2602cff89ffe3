using System.Globalization;

namespace Kickabout.Bench;

/// <summary>Medians and percentiles of measured samples, printed one figure a line.</summary>
public static class Figures
{
    public static double Median(IReadOnlyList<double> samples) => Percentile(samples, 50);

    public static double Percentile(IReadOnlyList<double> samples, double percent)
    {
        var sorted = samples.Order().ToArray();
        if (sorted.Length == 0) return double.NaN;
        var rank = (int)Math.Ceiling(percent / 100 * sorted.Length) - 1;
        return sorted[Math.Clamp(rank, 0, sorted.Length - 1)];
    }

    public static void Print(TextWriter output, string name, double value, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-48} {value,12:0.000} {unit}"));

    /// <summary>A figure beside the reference's from the same run, and how many times the reference it is.</summary>
    public static void Compare(TextWriter output, string name, double value, double reference, string unit) =>
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name,-48} {value,12:0.000} {unit}   reference {reference,9:0.000} {unit}   ratio {value / reference,6:0.00}"));
}
