/*
 * Starts the social service when the component is created, or only reports the app as active if
 * the service is already running. While the service covers the game, its callback sets the time
 * scale to 0, and back to 1 afterwards.
 */
namespace Oreholm.Game;

/// <summary>Starts the social service and tells it that the app is in use.</summary>
public sealed class SocialSdkInitializer : Component
{
    static ISocialService Social => GameServices.Current.Social;

    public void SetAdvertiserTrackingEnabled(bool value)
    {
        try
        {
            var result = Social.SetAdvertiserTrackingEnabled(value);
            Log.Info($"InValue:{value}; OutValue:{result}");
        }
        catch (Exception exception)
        {
            Log.Fault(exception, "SetAdvertiserTrackingEnabled::" + exception.Message);
        }
    }

    protected override void OnCreate()
    {
        if (Social.IsInitialized) Social.ActivateApp();
        else Social.Initialize(OnInitialized, isGameShown => Clock.TimeScale = isGameShown ? 1 : 0);
    }

    static void OnInitialized()
    {
        // The callback alone doesn't prove success, so the state is checked again.
        if (Social.IsInitialized) Social.ActivateApp();
        else Log.Info("The social service failed to initialise");
    }
}
