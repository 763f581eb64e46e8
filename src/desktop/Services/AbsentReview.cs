/*
 * Answers both review calls at once with ReviewError.Unavailable and a null token, so no caller is
 * left waiting.
 */
using Dustroad.Engine.Platform;

namespace Dustroad.Desktop.Services;

internal sealed class AbsentReview : IInAppReview
{
    public Task<(ReviewError Error, ReviewToken? Token)> RequestTokenAsync() =>
        Task.FromResult<(ReviewError, ReviewToken?)>((ReviewError.Unavailable, null));

    public Task<ReviewError> LaunchAsync(ReviewToken token) => Task.FromResult(ReviewError.Unavailable);
}
