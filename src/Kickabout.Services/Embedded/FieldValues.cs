namespace Kickabout.Services.Embedded;

/// <summary>The values a document field can hold: whole numbers as long, other numbers as double, texts.</summary>
internal static class FieldValues
{
    public static object Normalise(string field, object value) => value switch
    {
        long or double or string => value,
        int or short or sbyte or byte or ushort or uint => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture),
        ulong u when u <= long.MaxValue => (long)u,
        bool b => b ? 1L : 0L,
        float f => (double)f,
        decimal d => (double)d,
        _ => throw new ArgumentException($"Field '{field}' cannot hold a value of type {value.GetType().Name}."),
    };
}
