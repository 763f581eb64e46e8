/*
 * Writes figures as aligned text columns, with MISSED at the end of each row whose limit is
 * exceeded.
 */
namespace Dustroad.Bench;

internal static class FigureTable
{
    public static void Print(IReadOnlyList<Figure> figures, TextWriter output)
    {
        // Max throws on an empty list, so at least one figure is needed.
        var width = figures.Max(figure => figure.What.Length);
        Line("what", "measured", "limit", "");
        foreach (var figure in figures)
        {
            var limit = figure.Limit is { } most ? $"{most:0.##} {figure.Unit}" : "";
            Line(figure.What, $"{figure.Measured:0.##} {figure.Unit}", limit, figure.IsMet ? "" : "MISSED");
        }

        void Line(string what, string measured, string limit, string verdict) =>
            output.WriteLine($"{what.PadRight(width)}  {measured,12}  {limit,12}  {verdict}".TrimEnd());
    }
}
