/*
 * Carries one named analytics value as a tagged union: the constructor chosen by the value's type
 * sets Kind and fills the one matching property, while the other two keep their defaults. Readers
 * such as FileAnalyticsService switch on Kind to know which property to use.
 */
namespace Quiverline.Game.Services.StandIns;

public enum AnalyticsValueKind
{
    Text = 0,
    Integer = 1,
    Real = 2,
}

/// <summary>One named value of an analytics event: a text, a 64-bit integer or a double.</summary>
public readonly struct AnalyticsParameter : IEquatable<AnalyticsParameter>
{
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Kind = AnalyticsValueKind.Text;
        Text = value;
    }

    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Kind = AnalyticsValueKind.Integer;
        Integer = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Kind = AnalyticsValueKind.Real;
        Real = value;
    }

    public string Name { get; }

    public AnalyticsValueKind Kind { get; }

    public string? Text { get; }

    public long Integer { get; }

    public double Real { get; }

    /// <summary>
    /// Real is compared with Equals rather than ==, so two NaN values count as equal and a
    /// parameter holding NaN still equals itself.
    /// </summary>
    public bool Equals(AnalyticsParameter other) =>
        Name == other.Name && Kind == other.Kind && Text == other.Text && Integer == other.Integer && Real.Equals(other.Real);

    public override bool Equals(object? obj) => obj is AnalyticsParameter other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Name, Kind, Text, Integer, Real);

    /// <summary>
    /// The invariant culture keeps the decimal point a dot: 0.5 named "rate" gives rate=0.5 on any
    /// system.
    /// </summary>
    public override string ToString() => Kind switch
    {
        AnalyticsValueKind.Text => $"{Name}=\"{Text}\"",
        AnalyticsValueKind.Integer => $"{Name}={Integer}",
        _ => $"{Name}={Real.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
    };
}
