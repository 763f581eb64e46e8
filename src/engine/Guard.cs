namespace Dustroad.Engine;

/// <summary>Calls foreign code so that its exception is logged and the caller goes on.</summary>
public static class Guard
{
    public static void Call(Action callback) => Call(static call => call(), callback);

    public static void Call<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
