using Dustroad.Engine.Assets;

namespace Game.Foundation;

/// <summary>An enumeration value kept by name and by number, so that content survives a change of either.</summary>
public sealed class EnumAsString<T>(T code) : IAfterRead where T : struct, Enum
{
    [Setting] private string name = code.ToString();
    [Setting] private AnyCode code = new(code);

    public EnumAsString() : this(default) => name = "";

    public T Code => code.Value;

    /// <summary>A name on its own has no number to fall back on, so an unknown one is an error.</summary>
    public static EnumAsString<T> Parse(string text) =>
        Enum.TryParse(text, ignoreCase: true, out T code) && Enum.IsDefined(code)
            ? new(code) { name = text }
            : throw new FormatException();

    public void AfterRead()
    {
        if (Enum.TryParse(name, ignoreCase: true, out T parsed))
            code = new(parsed);
        else if (Enum.IsDefined(Code))
            name = Code.ToString();
        else
            Log.Warning($"{typeof(T).FullName} does not contain nor {name} neither #{Code:D}");
    }

    public override string ToString() => name;

    // Content refuses an undefined number for a plain enumeration, but here the name may still make up for it.
    private readonly record struct AnyCode(T Value)
    {
        public static AnyCode Parse(string text) => new(Enum.Parse<T>(text, ignoreCase: true));
    }
}
