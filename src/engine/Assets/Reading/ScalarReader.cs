using System.Globalization;
using System.Reflection;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>Reads values that are written as one text. Any type can join in with a static Parse(string).</summary>
internal sealed class ScalarReader(ContentLibrary library)
{
    public static bool CanRead(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(Color) || type == typeof(Type) ||
        type.IsAssignableTo(typeof(Asset)) || ParseMethod(type) is not null;

    public object Read(string text, Type type, Place place)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsAssignableTo(typeof(Asset)))
            return library.Resolve(text, type, place);
        object value;
        try
        {
            value = Parse(text, type) ?? throw new FormatException();
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            var choices = type.IsEnum ? $" ({string.Join(", ", Enum.GetNames(type))})" : "";
            throw new ContentException(place, $"'{text}' is not a {type.Name}{choices}");
        }
        return IsFinite(value) ? value : throw new ContentException(place, "expected a finite number");
    }

    // "NaN" reads as a number, and so does one too large for its type, as infinity.
    private static bool IsFinite(object value) => value switch
    {
        float number => float.IsFinite(number),
        double number => double.IsFinite(number),
        Interval range => float.IsFinite(range.Min) && float.IsFinite(range.Max),
        _ => true,
    };

    private static MethodInfo? ParseMethod(Type type) =>
        type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]);

    private static object? ParseEnum(string text, Type type)
    {
        var value = Enum.Parse(type, text, ignoreCase: true);
        var isSound = type.IsDefined(typeof(FlagsAttribute)) || !text.Contains(',') && Enum.IsDefined(type, value);
        return isSound ? value : null;
    }

    private object? Parse(string text, Type type)
    {
        if (type.IsEnum)
            return ParseEnum(text, type);
        if (type == typeof(string))
            return text;

        // The conversion skips commas, so that "0,5" would be five.
        if (type.IsPrimitive)
            return text.Contains(',') ? null : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        if (type == typeof(Color))
            return Color.TryParse(text, out var color) ? color : NamedColor(text);
        if (type == typeof(Type))
            return library.Types.Find(text, typeof(object));
        return ParseMethod(type)?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [text], null);
    }

    // A palette that is missing, faulty or of another kind is told of at its own place, and each name it lacks then
    // tells the same: once, however many colours are named.
    private Color? NamedColor(string name)
    {
        if (!library.Contains(Palette.Address))
        {
            throw new ContentException(
                new Place(library.Source.PathOf(Palette.Address)), "the palette must exist to name colours");
        }

        var file = library.Files.Open(Palette.Address);
        if (file.Asset is Palette palette && palette.Colors.TryGetValue(name, out var color))
            return color;
        if (file.Errors.Length > 0)
            throw new ContentException(file.Errors);
        return file.Asset is Palette ? null : throw new ContentException(
            file.Place, $"'{Palette.Address}' is a {file.Asset?.GetType().Name}, not a {nameof(Palette)}");
    }
}
