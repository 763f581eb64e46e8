/*
 * Walks the text once with a cursor that only moves forward, so a reader serves a single Read.
 * Read takes a command letter and hands each group of numbers after it to ReadGroup, which appends
 * one step in absolute coordinates. The current point, the subpath's start and the last control
 * point carry over from group to group, as later commands build on them. Whatever does not fit the
 * notation ends in a FormatException.
 */
using System.Globalization;

namespace Dustroad.Engine.Painting;

/// <summary>
/// Reads SVG's path notation: a command letter, lower case for relative points, then its numbers, repeated without
/// the letter as often as there are more. An arc's two flags are each a single 0 or 1.
/// </summary>
internal sealed class PathReader(string text)
{
    private readonly List<PathStep> steps = [];
    private int at;
    /// <summary>
    /// The last control point counts only while lastCommand names a curve of the same kind;
    /// Reflected checks that.
    /// </summary>
    private Vector2 current, start, lastControl;
    private char lastCommand;

    public List<PathStep> Read()
    {
        SkipBlanks();
        if (at == text.Length || char.ToUpperInvariant(text[at]) != 'M')
            throw new FormatException();
        while (at < text.Length)
        {
            var command = text[at++];
            var isRelative = char.IsLower(command);
            command = char.ToUpperInvariant(command);
            SkipBlanks();
            if (command == 'Z')
                Close();
            else
            {
                // Runs at least once, so a letter without its numbers fails in Number or Flag.
                do
                {
                    ReadGroup(command, isRelative);
                    // Further pairs after a move are lines: "M0 0 10 0" gives a move to (0, 0) and
                    // a line to (10, 0).
                    command = command == 'M' ? 'L' : command;
                }
                while (NumberFollows());
            }
        }
        return steps;
    }

    private void ReadGroup(char command, bool isRelative)
    {
        // Taken once for the group, so all points of a relative curve count from where the curve
        // begins, not from each other.
        var origin = isRelative ? current : Vector2.Zero;
        switch (command)
        {
            case 'M':
                start = current = origin + Point();
                steps.Add(new(PathVerb.Move, current));
                break;
            case 'L': steps.Add(new(PathVerb.Line, current = origin + Point())); break;
            // The other coordinate stays that of the current point, also when the command is
            // absolute and the origin is zero.
            case 'H': steps.Add(new(PathVerb.Line, current = current with { X = origin.X + Number() })); break;
            case 'V': steps.Add(new(PathVerb.Line, current = current with { Y = origin.Y + Number() })); break;
            case 'Q': Quad(origin + Point(), origin + Point()); break;
            // After "Q5 5 10 0" the control point (5, 5) is mirrored about (10, 0) to (15, -5).
            case 'T': Quad(Reflected("QT"), origin + Point()); break;
            case 'C': Cubic(origin + Point(), origin + Point(), origin + Point()); break;
            case 'S': Cubic(Reflected("CS"), origin + Point(), origin + Point()); break;
            case 'A':
                // Arguments are evaluated from left to right, which is the order in the text:
                // radii, rotation, large, clockwise.
                var arc = new ArcShape(Point(), Number(), Flag(), Flag());
                steps.Add(new(PathVerb.Arc, current = origin + Point(), Arc: arc));
                break;
            default: throw new FormatException();
        }
        lastCommand = command;
    }

    private void Quad(Vector2 control, Vector2 end)
    {
        steps.Add(new(PathVerb.Quad, current = end, control));
        lastControl = control;
    }

    private void Cubic(Vector2 first, Vector2 second, Vector2 end)
    {
        steps.Add(new(PathVerb.Cubic, current = end, first, second));
        lastControl = second;
    }

    // A smooth curve's first control point mirrors the last one of the curve before, if that was of its kind.
    private Vector2 Reflected(string kinds) => kinds.Contains(lastCommand) ? 2 * current - lastControl : current;

    /// <summary>
    /// Returns to the subpath's start, from which a relative command after it counts.
    /// </summary>
    private void Close()
    {
        steps.Add(new(PathVerb.Close, current = start));
        lastCommand = 'Z';
    }

    private Vector2 Point() => new(Number(), Number());

    /// <summary>
    /// Takes one character only, as flags may stand unseparated: "0110" reads as 0, 1 and the
    /// number 10.
    /// </summary>
    private bool Flag()
    {
        var flag = at < text.Length ? text[at] : ' ';
        if (flag is not ('0' or '1'))
            throw new FormatException();
        at++;
        SkipSeparator();
        return flag == '1';
    }

    /// <summary>
    /// Ends where the number can go no further, so "10-5" reads as 10 and -5, and "1.5.5" as 1.5
    /// and .5.
    /// </summary>
    private float Number()
    {
        var begin = at;
        Skip("+-");
        var digits = SkipDigits();
        if (Skip("."))
            digits += SkipDigits();
        if (digits > 0 && Skip("eE"))
        {
            Skip("+-");
            if (SkipDigits() == 0)
                throw new FormatException();
        }
        if (digits == 0)
            throw new FormatException();
        var number = float.Parse(text.AsSpan(begin, at - begin), NumberStyles.Float, CultureInfo.InvariantCulture);
        SkipSeparator();
        // A number too large for a float parses as infinity and is refused here.
        return float.IsFinite(number) ? number : throw new FormatException();
    }

    private bool NumberFollows() => at < text.Length && text[at] is >= '0' and <= '9' or '+' or '-' or '.';

    /// <summary>
    /// Moves past one character if it is among those given, and tells whether it did.
    /// </summary>
    private bool Skip(string any)
    {
        var skips = at < text.Length && any.Contains(text[at]);
        at += skips ? 1 : 0;
        return skips;
    }

    private int SkipDigits()
    {
        var begin = at;
        while (at < text.Length && char.IsAsciiDigit(text[at]))
            at++;
        return at - begin;
    }

    private void SkipBlanks()
    {
        while (at < text.Length && char.IsWhiteSpace(text[at]))
            at++;
    }

    // Blanks, with at most one comma among them.
    private void SkipSeparator()
    {
        SkipBlanks();
        if (Skip(","))
            SkipBlanks();
    }
}
