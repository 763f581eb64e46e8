using System.Buffers;
using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>Reads a subset of CSS: <c>@import "Assets/...";</c> lines, then rules.</summary>
public sealed class StyleSheetFormat : IAssetFormat
{
    private const string Import = "@import";

    // Selectors and values are walked by recursion, and variables multiply the ways to read a value.
    private const int LongestPiece = 1000;

    // Sheets are written by hand: one far larger than the game's own is a mistake, and would only slow the start.
    private const int LargestSheet = 500_000;

    private static readonly SearchValues<char> NameLetters =
        SearchValues.Create("abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789-_");

    public string Extension => ".css";

    public Type Kind => typeof(StyleSheet);

    public Asset Read(string text, Place place, ContentLibrary library)
    {
        if (text.Length > LargestSheet)
            throw new ContentException(place, $"a style sheet may hold only {LargestSheet} characters");

        var sheet = new SheetBuilder(library);
        var rest = SheetText.Of(text, place.File);
        while (rest.Span.StartsWith('@'))
            rest = IsImport(rest) ? ReadImport(rest, sheet, library) : SkipAtRule(rest, library);

        // A fault in the shape of the rules ends the reading, and keeps what was read before it.
        library.Attempt(rest.Place, () => ReadRules(rest, sheet, library));
        return sheet.Build();
    }

    // An import ends at its line's end, whether or not a ';' closes it.
    private static SheetText ReadImport(SheetText rest, SheetBuilder sheet, ContentLibrary library)
    {
        var end = rest.Span.IndexOfAny(';', '\n') is >= 0 and var at ? rest.Start + at : rest.End;
        var (line, after) = rest.CutAt(end);
        if (end == rest.End || rest.Sheet.Text[end] != ';')
            library.Report(line.PlaceAfter, "expected ';' after the import");
        sheet.Import(line.Text[Import.Length..].Trim().Trim('"'), line);
        return after;
    }

    private static bool IsImport(SheetText rest) => rest.Span.StartsWith(Import, StringComparison.Ordinal);

    // Only imports are read. Any other at-rule is one fault, and the reading goes on after its end: the ';' that ends
    // a statement, or the '}' that closes its block and the rules nested in it.
    private static SheetText SkipAtRule(SheetText rest, ContentLibrary library)
    {
        var span = rest.Span;
        var name = span[..(span[1..].IndexOfAnyExcept(NameLetters) is >= 0 and var length ? length + 1 : span.Length)];
        library.Report(
            rest.Place, IsImport(rest) ? "an import must come before the rules" : $"unsupported at-rule '{name}'");
        var stop = span.IndexOfAny(';', '{');
        var end = stop >= 0 && span[stop] == '{' ? BlockEnd(span, stop) : stop;
        return end >= 0 ? rest.CutAt(rest.Start + end).After : rest with { Start = rest.End };
    }

    // Where the block that a '{' opens is closed, the blocks in it counted; nowhere if it never is.
    private static int BlockEnd(ReadOnlySpan<char> text, int open)
    {
        for (var (at, depth) = (open, 0); at < text.Length; at++)
        {
            depth += text[at] switch { '{' => 1, '}' => -1, _ => 0 };
            if (depth == 0)
                return at;
        }
        return -1;
    }

    private static void ReadRules(SheetText rest, SheetBuilder sheet, ContentLibrary library)
    {
        while (!rest.IsEmpty)
        {
            if (rest.Span.StartsWith('@'))
            {
                rest = SkipAtRule(rest, library);
                continue;
            }
            var (head, tail) = rest.Cut('{') ?? throw rest.Error("expected a selector and '{'");
            (var body, rest) = CutRule(head, tail, library);
            var rule = new StyleRule(head.Split(',').Count(), ReadDeclarations(body, sheet, library));
            foreach (var selector in head.Split(','))
                sheet.Add(selector, () => SelectorReader.Read(Bounded(selector), library.Types), rule);
        }
    }

    // A rule that runs into the next one's '{' lacks its '}' where that one begins: after the last ';' or line.
    private static (SheetText Body, SheetText After) CutRule(SheetText head, SheetText tail, ContentLibrary library)
    {
        var text = tail.Sheet.Text;
        var close = text.IndexOf('}', tail.Start, tail.End - tail.Start);
        var open = text.IndexOf('{', tail.Start, (close < 0 ? tail.End : close) - tail.Start);
        if (open < 0)
            return close >= 0 ? tail.CutAt(close) : throw head.Error("the rule is not closed");

        var before = text.AsSpan(tail.Start, open - tail.Start);
        var semicolon = before.LastIndexOf(';');
        var end = tail.Start + (semicolon >= 0 ? semicolon : before.LastIndexOf('\n'));
        if (end < tail.Start)
            throw head.Error("the rule is not closed");
        library.Report(tail.Sheet.PlaceOf(semicolon >= 0 ? end + 1 : end), "expected '}' to close the rule");
        return tail.CutAt(end);
    }

    private static List<Declaration> ReadDeclarations(SheetText body, SheetBuilder sheet, ContentLibrary library)
    {
        var declarations = new List<Declaration>();
        foreach (var line in body.Split(';').Where(line => !line.IsEmpty))
        {
            var known = library.Findings.Count;
            library.Attempt(line.Place, () => declarations.Add(ReadDeclaration(Bounded(line), library)));
            if (library.Findings.Count > known)
                sheet.Lose((line.Cut(':')?.Before ?? line).Text);
        }
        return declarations;
    }

    private static SheetText Bounded(SheetText piece) =>
        piece.End - piece.Start <= LongestPiece ? piece : throw piece.Error($"longer than {LongestPiece} characters");

    private static Declaration ReadDeclaration(SheetText line, ContentLibrary library)
    {
        var (name, value) = line.Cut(':') ?? throw line.Error("expected 'property: value'");
        var declaration = new Declaration(name.Text, [.. TermReader.Read(value, library)], value.Place);
        if (declaration.IsVariable && declaration.Terms.Any(term => term.Kind == ValueKind.Variable))
            throw value.Error("a variable cannot be made of variables");
        return declaration.IsVariable || Shorthands.PartsOf(name.Text) is not null
            ? declaration
            : throw name.Error($"unknown property '{name.Text}'");
    }
}
