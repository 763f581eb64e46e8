using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>
/// Gathers the selectors of a sheet and of those it imports, and checks the declarations. A declaration that an
/// imported sheet has checked is checked again only where this one gives its variables more values.
/// </summary>
internal sealed class SheetBuilder(ContentLibrary library)
{
    // Each element is matched against every selector of the sheets that hold it.
    private const int MostSelectors = 2000;

    // Variables multiply the ways to read a value.
    private const int MostReadings = 256;

    private readonly List<SheetSelector> selectors = [];
    private readonly HashSet<SheetSelector> imported = [];
    private readonly Dictionary<StyleRule, StyleSheet> checkedBy = [];

    // Variables that a told fault may have taken away, and that are not told of again where they are used.
    private readonly HashSet<string> lost = [];

    // A faulty import may lack variables, and may have been cut short at the bound, which its importer then passes.
    private bool importsFaults;

    public void Import(string address, SheetText line)
    {
        var known = library.Findings.Count;
        library.Attempt(line.Place, () =>
        {
            var sheet = (StyleSheet)library.ResolveInPart(address, typeof(StyleSheet), line.Place);
            foreach (var each in sheet.Selectors.Where(imported.Add))
            {
                selectors.Add(each);
                checkedBy.TryAdd(each.Rule, sheet);
            }
        });
        importsFaults |= library.Findings.Count > known;
        library.Attempt(line.Place, () => CheckCount(0, line));
    }

    public void Add(SheetText place, Func<Selector> read, StyleRule rule)
    {
        CheckCount(1, place);
        library.Attempt(place.Place, () => selectors.Add(new(read(), rule)));
    }

    /// <summary>Tells that a declaration was not read.</summary>
    public void Lose(string name)
    {
        if (name.StartsWith("--", StringComparison.Ordinal))
            lost.Add(name);
    }

    public StyleSheet Build()
    {
        var rules = selectors.Select(each => each.Rule).Distinct().ToArray();
        var variables = rules.SelectMany(rule => rule.Declarations).Where(each => each.IsVariable)
            .ToLookup(each => each.Name, each => each.Terms);
        foreach (var rule in rules)
        {
            var checker = checkedBy.GetValueOrDefault(rule);
            foreach (var declaration in rule.Declarations.Where(each => !each.IsVariable))
            {
                if (checker is null || HasMoreValues(declaration, checker.Variables, variables))
                    Check(declaration, variables);
            }
        }
        return new StyleSheet
        {
            Selectors = [.. selectors.OrderBy(each => each.Selector.Specificity)],
            Variables = variables,
        };
    }

    private static bool HasMoreValues(Declaration declaration, ILookup<string, StyleValue[]> checkedWith,
        ILookup<string, StyleValue[]> variables) => declaration.Terms.Any(term =>
        term.Kind == ValueKind.Variable && variables[(string)term.Reference!].Count() >
        checkedWith[(string)term.Reference!].Count());

    private void CheckCount(int more, SheetText place)
    {
        if (selectors.Count + more > MostSelectors && !importsFaults)
            throw place.Error($"a style sheet may hold only {MostSelectors} selectors");
    }

    // A declaration must make sense with every value that the sheet gives to its variables.
    private void Check(Declaration declaration, ILookup<string, StyleValue[]> variables)
    {
        var (name, terms, place) = declaration;
        IEnumerable<StyleValue[]> readings = [[]];
        foreach (var term in terms)
        {
            var choices = term.Kind == ValueKind.Variable ? variables[(string)term.Reference!] : [[term]];
            if (!choices.Any() && !importsFaults && !lost.Contains((string)term.Reference!))
                library.Report(place, $"unknown variable '{term.Reference}'");
            readings = readings.SelectMany(_ => choices, (start, choice) => start.Concat(choice).ToArray())
                .Take(MostReadings);
        }
        if (readings.Any(reading => Shorthands.Expand(name, reading) is null))
            library.Report(place, $"not a value for '{name}'");
    }
}
