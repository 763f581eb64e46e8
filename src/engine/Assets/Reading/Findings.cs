namespace Dustroad.Engine.Assets.Reading;

/// <summary>Runs the steps of reading, and keeps what goes wrong in them.</summary>
internal sealed class Findings
{
    // Steps nest as values, elements, includes and references do, and each takes a piece of the stack.
    private const int DeepestNesting = 200;

    // One mistake copied many times is seen from the first few of its faults.
    private const int RepeatsTold = 3;

    private readonly List<ContentError> errors = [];
    private int depth;

    /// <summary>Counts an error as often as it was met, so it grows with every step that fails.</summary>
    public int Count => errors.Count;

    public ContentError[] Since(int count) => [.. errors.Skip(count).Distinct()];

    public void Report(Place place, string message) => errors.Add(new(place, message));

    /// <summary>A fault told at many places of one file is told at the first few, and then counted.</summary>
    public static ContentError[] WithRepeatsCounted(IReadOnlyList<ContentError> errors)
    {
        var totals = errors.CountBy(error => (error.Place.File, error.Message)).ToDictionary();
        var told = new Dictionary<(string, string), int>();
        var kept = new List<ContentError>();
        foreach (var (place, message) in errors)
        {
            var count = told[(place.File, message)] = told.GetValueOrDefault((place.File, message)) + 1;
            var rest = totals[(place.File, message)] - RepeatsTold;
            if (count <= RepeatsTold || rest <= 2)
                kept.Add(new(place, message));
            else if (count == RepeatsTold + 1)
                kept.Add(new(place, $"{message}, here and at {rest - 1} more places in this file"));
        }
        return [.. kept];
    }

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
