namespace Server.Time;

/// <summary>Asks the backend for its time.</summary>
public sealed class TimeManager
{
    public bool IsLoginIn() => BackendClient.Current is { IsLoggedIn: true, IsReachable: true };

    /// <summary>Calls back in a later frame, and only if the backend answers. Logged out, it starts a guest login.</summary>
    /// <returns>Whether the callback has run already, so a caller shows its own time until it does.</returns>
    public bool ServerTime(Action<DateTime> callback)
    {
        if (!IsLoginIn())
        {
            PlayFabLogin.instance.IfExists()?.Login();
            AppDebug.LogWarning("No PlayFabLogin, check connection or wait until PlayFabLogin finished!");
            return false;
        }

        bool answered = false;
        BackendClient.Current.GetTime(time =>
        {
            callback(time);
            answered = true;
            AppDebug.LogBlue($"The backend's time is {time:O}");
        });
        return answered;
    }
}
