using System.Runtime.ExceptionServices;

namespace Dustroad.Engine.Loop;

/// <summary>A condition that throws ends its wait, so that the routine gets the exception and does not hang.</summary>
internal sealed class WaitCondition(Func<bool> holds)
{
    public ExceptionDispatchInfo? Failure { get; private set; }

    public bool IsSettled()
    {
        try
        {
            return holds();
        }
        catch (Exception exception)
        {
            Failure = ExceptionDispatchInfo.Capture(exception);
            return true;
        }
    }
}
