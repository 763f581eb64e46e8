namespace Game.Foundation;

public static class StringUtility
{
    /// <summary>
    /// Splits as the result is walked. Nothing is trimmed, and no mix of options removes empty pieces.
    /// </summary>
    public static IEnumerable<string> Split(this string str, Predicate<char> isSeparator, StringSplitOptions options)
    {
        for (int start = 0, i = 0; i <= str.Length; i++)
        {
            if (i < str.Length && !isSeparator(str[i]))
                continue;
            if (i > start || options != StringSplitOptions.RemoveEmptyEntries)
                yield return str[start..i];
            start = i + 1;
        }
    }

    /// <summary>"story_mode" gives "StoryMode". No letter is ever lower-cased.</summary>
    public static string ToPascalCase(this string src)
    {
        var buffer = src.Length <= 256 ? stackalloc char[src.Length] : new char[src.Length];
        var (length, startsWord) = (0, true);
        foreach (var c in src)
        {
            var isKept = char.IsLetterOrDigit(c);
            if (isKept)
                buffer[length++] = startsWord ? char.ToUpper(c) : c;
            startsWord = !isKept;
        }
        return buffer[..length].SequenceEqual(src) ? src : new(buffer[..length]);
    }
}
