using System.Text.RegularExpressions;
using Dustroad.Engine.Assets;

namespace Game.Economy;

/// <summary>How the stats of one id, or of an id pattern, are shown.</summary>
public sealed partial class StatInfo : IAfterRead
{
    /// <summary>A stat id, or a regular expression between "^" and "$".</summary>
    [Setting(Required = true)] private readonly string pattern = "";

    [Setting] private readonly Sprite? icon;
    [Setting] private readonly bool iconTintable;
    [Setting] private readonly NumberFormat format;

    private Regex? regex;

    public StatInfo() { }

    public StatInfo(NumberFormat format) => this.format = format;

    public bool IsRegexPattern => pattern.StartsWith('^') && pattern.EndsWith('$');

    public string? Id => IsRegexPattern ? null : pattern;

    public Regex? Regex => IsRegexPattern ? regex ??= new(pattern, RegexOptions.Compiled) : null;

    /// <summary>Builds the expression now, so that a faulty one is an error of the content.</summary>
    public void AfterRead() => _ = Regex;

    public bool MatchId(string id) => Regex?.IsMatch(id) ?? pattern.Equals(id, StringComparison.OrdinalIgnoreCase);

    public string Format(double value) => Format(format, value);

    /// <summary>The icon as rich text. The default sprite sheet must hold a sprite of the icon's name.</summary>
    public string GetIconString() =>
        icon is null ? "[?]" : $"{(iconTintable ? "<sprite tint=1 name=" : "<sprite name=")}{icon.Name}>";
}
