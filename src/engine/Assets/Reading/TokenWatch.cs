using YamlDotNet.Core;
using YamlDotNet.Core.Tokens;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>
/// Hands the scanner's tokens to the parser, and keeps what the library would misplace. After a ':' with no name
/// before it, the library loses the shape of what follows and blames the end of the file; so does it for a bracket
/// or brace that is never closed.
/// </summary>
internal sealed class TokenWatch(Scanner scanner, string file) : IScanner
{
    private enum KeyState
    {
        None,
        Begun,
        Named,
    }

    // For each collection that is open, with the file as the outermost: how far its key has come.
    private readonly Stack<(Token Start, KeyState Key)> levels = new([(new StreamStart(), KeyState.None)]);
    private Token? previous;

    public Mark CurrentPosition => scanner.CurrentPosition;

    public Token? Current => scanner.Current;

    /// <summary>The innermost bracket or brace that is open.</summary>
    public (Mark Start, char Sign)? OpenFlow
    {
        get
        {
            foreach (var (start, _) in levels)
            {
                if (start is FlowSequenceStart or FlowMappingStart)
                    return (start.Start, start is FlowSequenceStart ? '[' : '{');
            }
            return null;
        }
    }

    public bool MoveNext()
    {
        if (Current is not null)
            ConsumeCurrent();
        return MoveNextWithoutConsuming();
    }

    // A token may be looked at many times before it is consumed.
    public bool MoveNextWithoutConsuming()
    {
        if (!scanner.MoveNextWithoutConsuming())
            return false;
        if (Current != previous)
            Watch(previous = Current!);
        return true;
    }

    public void ConsumeCurrent() => scanner.ConsumeCurrent();

    private void Watch(Token token)
    {
        var (start, key) = levels.Pop();
        switch (token)
        {
            case Key:
                key = KeyState.Begun;
                break;
            case Value when key != KeyState.Named:
                var place = new Place(file, token.Start.Line, token.Start.Column);
                throw new ContentException(place, "a name is missing before ':'");
            case Value or FlowEntry or BlockEntry:
                key = KeyState.None;
                break;
            case BlockEnd or FlowSequenceEnd or FlowMappingEnd when levels.Count > 0:
                (start, key) = levels.Pop();
                break;
        }
        // Whatever stands between a key's start and its ':' names it, a list or a map as well.
        if (key == KeyState.Begun && token is not Key)
            key = KeyState.Named;
        levels.Push((start, key));
        if (token is BlockMappingStart or BlockSequenceStart or FlowMappingStart or FlowSequenceStart)
            levels.Push((token, KeyState.None));
    }
}
