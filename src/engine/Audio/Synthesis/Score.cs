namespace Dustroad.Engine.Audio.Synthesis;

public readonly record struct Note(int Start, int Steps, float Hertz);

/// <summary>
/// Notes on a grid, a word for each step: <c>A3 - . C#4+E4 |</c>. A dash holds what sounds, a dot is a rest, a plus
/// makes a chord, <c>x</c> strikes the layer at its own pitch, and bar lines are only for the eye.
/// </summary>
public sealed record Score(IReadOnlyList<Note> Notes, int Steps)
{
    private const string Scale = "C D EF G A B";

    public static Score Parse(string text)
    {
        var words = text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        var notes = new List<Note>();
        for (var step = 0; step < words.Length; step++)
        {
            if (words[step] is "." or "-")
                continue;
            var steps = 1 + words.Skip(step + 1).TakeWhile(word => word == "-").Count();
            notes.AddRange(words[step].Split('+').Select(name => new Note(step, steps, HertzOf(name))));
        }
        return notes.Count > 0 ? new(notes, words.Length) : throw new FormatException();
    }

    private static float HertzOf(string name) => name switch
    {
        "x" => 0,
        [var letter, var octave] => HertzOf(letter, 0, octave),
        [var letter, '#', var octave] => HertzOf(letter, 1, octave),
        [var letter, 'b', var octave] => HertzOf(letter, -1, octave),
        _ => throw new FormatException(),
    };

    private static float HertzOf(char letter, int shift, char octave) =>
        (letter, octave) is ( >= 'A' and <= 'G', >= '0' and <= '8')
            ? 440 * MathF.Pow(2, octave - '4' + (Scale.IndexOf(letter) + shift - Scale.IndexOf('A')) / 12f)
            : throw new FormatException();
}
