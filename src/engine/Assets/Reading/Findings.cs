namespace Dustroad.Engine.Assets.Reading;

/// <summary>Runs the steps of reading, and keeps what goes wrong in them.</summary>
internal sealed class Findings
{
    // Steps nest as values, elements, includes and references do, and each takes a piece of the stack.
    private const int DeepestNesting = 200;

    private readonly List<ContentError> errors = [];
    private int depth;

    /// <summary>Counts an error as often as it was met, so it grows with every step that fails.</summary>
    public int Count => errors.Count;

    public ContentError[] Since(int count) => [.. errors.Skip(count).Distinct()];

    public void Report(Place place, string message) => errors.Add(new(place, message));

    public void Attempt(Place place, Action step)
    {
        try
        {
            if (++depth > DeepestNesting)
                Report(place, "the content is nested too deeply");
            else
                step();
        }
        catch (ContentException exception)
        {
            errors.AddRange(exception.Errors);
        }
        catch (Exception exception)
        {
            Report(place, exception.Message);
        }
        depth--;
    }
}
