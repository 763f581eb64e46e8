namespace Dustroad.Engine.Platform;

public enum ReviewError
{
    None,
    Unavailable,
    Failed,
}

/// <summary>Entitles its holder to one review flow.</summary>
public sealed class ReviewToken;

/// <summary>The store's rating dialog, shown inside the game.</summary>
public interface IInAppReview
{
    Task<(ReviewError Error, ReviewToken? Token)> RequestTokenAsync();

    Task<ReviewError> LaunchAsync(ReviewToken token);
}
