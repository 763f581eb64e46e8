using System.Text;
using System.Text.RegularExpressions;

namespace Game.Saves;

/// <summary>JSON whose plain keys stand without quotes.</summary>
internal static class SimplifiedJson
{
    // Both patterns also match whole strings, so that what looks like a key inside one is left alone.
    private const string AnyString = @"""(?:[^""\\]|\\.)*""";
    private const string Key = "(?<key>[A-Za-z_][A-Za-z_0-9]*)";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
    private static readonly Regex Quoted = new($"\"{Key}\":|{AnyString}", RegexOptions.NonBacktracking);
    private static readonly Regex Bare = new($"{Key} *:|{AnyString}", RegexOptions.NonBacktracking);

    public static byte[] Unquote(ReadOnlySpan<byte> json) => RewriteKeys(json, Quoted, "${key}:");

    public static byte[] Quote(ReadOnlySpan<byte> simplified) => RewriteKeys(simplified, Bare, "\"${key}\":");

    private static byte[] RewriteKeys(ReadOnlySpan<byte> text, Regex pattern, string form) => Utf8.GetBytes(
        pattern.Replace(Utf8.GetString(text), match => match.Groups["key"].Success ? match.Result(form) : match.Value));
}
