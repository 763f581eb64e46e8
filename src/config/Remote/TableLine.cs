namespace Game.Config;

/// <summary>A row or a column of a table: its leading key cells, and the rest.</summary>
internal readonly record struct TableLine(string[] Keys, string[] Values)
{
    /// <summary>
    /// The lines after the header. The header's leading run of blank, or of filled, cells counts the keys.
    /// </summary>
    public static IEnumerable<TableLine> Read(string[][] rows, bool areLinesRows)
    {
        var lines = areLinesRows ? rows : Columns(rows);
        if (lines is not [[var corner, ..] header, ..])
            throw new FormatException("The table is empty");

        var isBlank = string.IsNullOrWhiteSpace(corner);
        var depth = header.TakeWhile(cell => string.IsNullOrWhiteSpace(cell) == isBlank).Count();
        return lines.Skip(1).Select(line => line.Length >= depth
            ? new TableLine(line[..depth], line[depth..])
            : throw new FormatException($"A line of the table has fewer than its {depth} key cells"));
    }

    private static string[][] Columns(string[][] rows)
    {
        var width = rows is [var first, ..] ? first.Length : 0;
        return Array.TrueForAll(rows, row => row.Length >= width)
            ? [.. Enumerable.Range(0, width).Select(column => Array.ConvertAll(rows, row => row[column]))]
            : throw new FormatException("A row of the table is shorter than the first");
    }
}
