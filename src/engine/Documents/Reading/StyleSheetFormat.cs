using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>Reads a subset of CSS: <c>@import "Assets/...";</c> lines, then rules.</summary>
public sealed class StyleSheetFormat : IAssetFormat
{
    private const string Import = "@import";

    // Selectors and values are walked by recursion, and variables multiply the ways to read a value.
    private const int LongestPiece = 1000;
    private const int MostReadings = 256;

    // Sheets are written by hand: one far larger than the game's own is a mistake, and would only slow the start.
    private const int LargestSheet = 500_000;

    // Each element is matched against every selector of the sheets that hold it.
    private const int MostSelectors = 2000;

    public string Extension => ".css";

    public Asset Read(string text, Place place, ContentLibrary library)
    {
        if (text.Length > LargestSheet)
            throw new ContentException(place, $"a style sheet may hold only {LargestSheet} characters");

        var selectors = new List<SheetSelector>();
        var imported = new HashSet<SheetSelector>();
        var rest = SheetText.Of(text, place.File);
        while (rest.Span.StartsWith(Import, StringComparison.Ordinal))
        {
            (var line, rest) = rest.Cut(';') ?? throw rest.Error("expected ';' after the import");
            var address = line.Text[Import.Length..].Trim().Trim('"');
            library.Attempt(line.Place, () => selectors.AddRange(
                ((StyleSheet)library.Resolve(address, typeof(StyleSheet), line.Place)).Selectors.Where(imported.Add)));
            CheckCount(selectors.Count, line);
        }

        while (!rest.IsEmpty)
        {
            var (head, tail) = rest.Cut('{') ?? throw rest.Error("expected a selector and '{'");
            (var body, rest) = tail.Cut('}') ?? throw head.Error("the rule is not closed");
            var declarations = new List<Declaration>();
            foreach (var line in body.Split(';').Where(line => !line.IsEmpty))
                library.Attempt(line.Place, () => declarations.Add(ReadDeclaration(Bounded(line), library)));
            var list = head.Split(',').ToList();
            var rule = new StyleRule(list.Count, declarations);
            foreach (var selector in list)
            {
                CheckCount(selectors.Count + 1, selector);
                library.Attempt(selector.Place, () =>
                    selectors.Add(new(SelectorReader.Read(Bounded(selector), library.Types), rule)));
            }
        }

        Check([.. selectors.Select(each => each.Rule).Distinct().SelectMany(rule => rule.Declarations)], library);
        return new StyleSheet
        {
            Selectors = [.. selectors.OrderBy(each => each.Selector.Specificity)],
        };
    }

    private static void CheckCount(int count, SheetText place)
    {
        if (count > MostSelectors)
            throw place.Error($"a style sheet may hold only {MostSelectors} selectors");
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

    // A declaration must make sense with every value that the sheet gives to its variables.
    private static void Check(Declaration[] declarations, ContentLibrary library)
    {
        var variables = declarations.Where(each => each.IsVariable).ToLookup(each => each.Name, each => each.Terms);
        foreach (var (name, terms, place) in declarations.Where(each => !each.IsVariable))
        {
            IEnumerable<StyleValue[]> readings = [[]];
            foreach (var term in terms)
            {
                var choices = term.Kind == ValueKind.Variable ? variables[(string)term.Reference!] : [[term]];
                if (!choices.Any())
                    library.Report(place, $"unknown variable '{term.Reference}'");
                readings = readings.SelectMany(_ => choices, (start, choice) => start.Concat(choice).ToArray())
                    .Take(MostReadings);
            }
            if (readings.Any(reading => Shorthands.Expand(name, reading) is null))
                library.Report(place, $"not a value for '{name}'");
        }
    }
}
