using System.Globalization;

namespace WheelieWorks.Content.Art;

/// <summary>A coordinate of a drawing that remembers whether it is whole: whole numbers are written plainly
/// ("4"), worked-out ones as decimals ("4.0", "2.5"), and dividing always gives a worked-out one, so the
/// picture text stays the same from one run to the next whatever arithmetic made it.</summary>
public readonly struct Num
{
    readonly double _value;
    readonly bool _whole;

    Num(double value, bool whole) => (_value, _whole) = (value, whole);

    public static implicit operator Num(int value) => new(value, true);
    public static implicit operator Num(double value) => new(value, false);

    public static Num operator +(Num a, Num b) => new(a._value + b._value, a._whole && b._whole);
    public static Num operator -(Num a, Num b) => new(a._value - b._value, a._whole && b._whole);
    public static Num operator *(Num a, Num b) => new(a._value * b._value, a._whole && b._whole);
    public static Num operator /(Num a, Num b) => new(a._value / b._value, false);
    public static Num operator -(Num a) => new(-a._value, a._whole);

    /// <summary>Rounded to a whole number, halves to even.</summary>
    public Num Round() => new(Math.Round(_value, MidpointRounding.ToEven), true);

    /// <summary>Rounded to so many decimals, still a worked-out number.</summary>
    public Num Round(int decimals) => new(Math.Round(_value, decimals, MidpointRounding.ToEven), false);

    /// <summary>Written with exactly so many decimals.</summary>
    public string Fixed(int decimals) => _value.ToString("F" + decimals, CultureInfo.InvariantCulture);

    public override string ToString() =>
        _whole ? ((long)_value).ToString(CultureInfo.InvariantCulture)
        : double.IsInteger(_value) ? _value.ToString("F0", CultureInfo.InvariantCulture) + ".0"
        : _value.ToString("R", CultureInfo.InvariantCulture);
}
