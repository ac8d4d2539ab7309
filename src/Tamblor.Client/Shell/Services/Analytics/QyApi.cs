namespace Tamblor.Client.Shell;

/// <summary>Tells our own web API how far a boot has come, which shows where players get stuck even when analytics never started.</summary>
public static class QyApi
{
    private const string API_ROUTE = "/tamblor/client/v1/analytics";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(5);
    private static readonly string _sessionId = Guid.NewGuid().ToString();
    private static string _environment = "uninitialized";

    public static void SetEnvironment(string? configEnvironment) => _environment = configEnvironment ?? "";

    /// <summary>Never fails.</summary>
    public static async Task RecordCriticalAnalytics(string dataPoint)
    {
        GameLog.Warning($"RECORDING CRITICAL ANALYTICS <{ClientConfig.BuildId}> | {dataPoint}".LogColor("orange"));
        try
        {
            var query = $"sessionId={_sessionId}&buildId={ClientConfig.BuildId}&dataPoint={dataPoint}"
                + $"&environment={_environment}&clientPlatform={Config.AnalyticsPlatform}";
            // The answer's body says nothing that the beacon needs, so it is never waited for.
            var answer = new HttpAnswer(await Http.GetStatus($"{ClientSettings.Current.Api}{API_ROUTE}?{query}", RequestTimeout), "");
            var status = (int)answer.Status;
            if (answer.IsSuccess)
            {
                GameLog.Warning($"SUCCESSFULLY RECORDED CRITICAL ANALYTICS {status} | {dataPoint}".LogColor("green"));
            }
            else
            {
                GameLog.Warning($"Code {status}");
                GameLog.Error($"UNABLE TO RECORD CRITICAL ANALYTICS | {dataPoint} => {status}".LogColor("red"));
            }
        }
        catch (Exception error)
        {
            GameLog.Error(error.ToString());
        }
    }
}
