/*
 * Splits a selector at '>' and then at blanks, and links each step through Above to the one before
 * it. Read returns the last step, which Narrow has filled part by part.
 */
using Dustroad.Engine.Assets;

namespace Dustroad.Engine.Documents;

/// <summary>Reads selectors such as <c>#menu > Button.primary:hover Label</c>.</summary>
internal static class SelectorReader
{
    public static Selector Read(SheetText source, TypeCatalogue types)
    {
        Selector? selector = null;
        foreach (var chain in source.Text.Split('>'))
        {
            var steps = chain.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries);
            // Refuses empty text or a '>' with nothing on one side, so the result is never null.
            if (steps.Length == 0)
                throw source.Error("the selector is incomplete");
            foreach (var (index, step) in steps.Index())
            {
                // In '#menu > Button Label', Button is a child and Label is not; #menu is marked
                // too, with nothing above it.
                selector = new() { Above = selector, IsChild = index == 0 };
                for (var rest = step; rest.Length > 0;)
                {
                    // Searching from 1 skips the part's own sign: 'Button.primary:hover' gives
                    // 'Button', '.primary', ':hover'.
                    var end = rest.IndexOfAny(['.', '#', ':'], 1) is > 0 and var next ? next : rest.Length;
                    if (!Narrow(selector, rest[..end], types))
                        throw source.Error($"unknown selector '{rest[..end]}'");
                    rest = rest[end..];
                }
            }
        }
        return selector!;
    }

    /// <summary>
    /// On false the selector may already be changed, but Read throws and drops it.
    /// </summary>
    private static bool Narrow(Selector selector, string part, TypeCatalogue types)
    {
        var name = part[1..];
        var isName = name.Length > 0 && name.All(letter => char.IsLetterOrDigit(letter) || letter is '-' or '_');
        switch (part[0])
        {
            case '.': selector.Classes.Add(name); return isName;
            case '#': selector.Name = name; return isName;
            case ':':
                var state = Enum.GetValues<ElementState>()
                    .FirstOrDefault(each => name.Equals(each.ToString(), StringComparison.OrdinalIgnoreCase));
                selector.State |= state;
                return state != ElementState.None;
            default: return (selector.Type = types.Find(part, typeof(Element))) is not null;
        }
    }
}
