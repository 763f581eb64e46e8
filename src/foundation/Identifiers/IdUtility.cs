namespace Game.Foundation;

/// <summary>
/// Identifiers ignore letter case; their equality and hash also skip all but ASCII letters and digits.
/// </summary>
public static class IdUtility
{
    public static readonly IdComparer Comparer = new();

    private static readonly int[] IdCharToHash = [.. Enumerable.Range(0, 'z' + 1).Select(code => DigitOf((char)code))];

    public static bool IsId(char c) => c < IdCharToHash.Length && IdCharToHash[c] >= 0;

    public static bool EqualsId(char x, char y) => CompareId(x, y) == 0;

    public static int CompareId(char x, char y) => (char.IsAsciiDigit(x), char.IsAsciiDigit(y)) switch
    {
        (true, true) => x - y,
        (true, false) => -1,
        (false, true) => 1,
        (false, false) => (x & 31) - (y & 31),
    };

    public static bool EqualsId(string? x, string? y) => EqualsId(x, y, false);

    /// <param name="allowYTail">Whether y may go on after x has ended.</param>
    public static bool EqualsId(string? x, string? y, bool allowYTail)
    {
        if (ReferenceEquals(x, y))
            return true;
        if (x is null || y is null)
            return false;
        for (int i = 0, j = 0; ; i++, j++)
        {
            (i, j) = (NextIdChar(x, i), NextIdChar(y, j));
            if (i == x.Length)
                return allowYTail || j == y.Length;
            if (j == y.Length || !EqualsId(x[i], y[j]))
                return false;
        }
    }

    /// <summary>Skips nothing, so equal identifiers may still sort apart. Digits come first and null last.</summary>
    public static int CompareId(string? x, string? y)
    {
        if (ReferenceEquals(x, y))
            return 0;
        if (x is null || y is null)
            return x is null ? 1 : -1;
        for (var i = 0; i < Math.Min(x.Length, y.Length); i++)
        {
            if (CompareId(x[i], y[i]) is var order and not 0)
                return order;
        }
        return x.Length - y.Length;
    }

    public static int GetIdHashCode(string id)
    {
        var hash = 0;
        foreach (var c in id)
        {
            if (IsId(c))
                hash = unchecked(hash * 31 + IdCharToHash[c]);
        }
        return hash;
    }

    private static int NextIdChar(string text, int from)
    {
        while (from < text.Length && !IsId(text[from]))
            from++;
        return from;
    }

    // A base-32 digit; the letters that look like a digit count as that digit.
    private static int DigitOf(char c) => char.ToUpperInvariant(c) switch
    {
        'O' => 0,
        'I' => 1,
        'Z' => 2,
        'S' => 5,
        var other => "0123456789ABCDEFGHJKLMNPQRTUVWXY".IndexOf(other),
    };
}
