using System.Globalization;

namespace Wayfarer.Battle;

/// <summary>A configured number together with the way it is read: plain, or as parts per 10000.</summary>
public struct TypedValue(int raw, ValueType type)
{
    public int raw = raw;
    public ValueType type = type;

    public static float ToFloat(int raw, ValueType type) => type == ValueType.Per100 ? Rate.Factor(raw) : raw;

    public static int ToInt(int raw, ValueType type) => Maths.CeilToInt(ToFloat(raw, type));

    /// <summary>A plain number in x, a rate in y.</summary>
    public static Vector2Int ToVector2Int(int raw, ValueType type) =>
        type == ValueType.Per100 ? new Vector2Int(0, raw) : new Vector2Int(raw, 0);

    public static string ToString(int raw, ValueType type) => type == ValueType.Per100
        ? string.Format(CultureInfo.InvariantCulture, "{0:#0.####}%", Rate.Factor(raw) * 100)
        : raw.ToString(CultureInfo.InvariantCulture);

    public static float GetBonus(int baseValue, ValueType type, int add) =>
        type == ValueType.Per100 ? Rate.Factor((long)baseValue * add) : add;

    public readonly float ToFloat() => ToFloat(raw, type);

    public readonly Vector2Int ToVector2Int() => ToVector2Int(raw, type);

    public override readonly string ToString() => ToString(raw, type);
}
