/*
 * Reaches the advertisement controller through the application's local store, without a registered
 * slot.
 */
namespace Orbelle;

public sealed partial class AppManager
{
    public static AdController AD_CONTROLLER => Application.Current.Local<AdController>();
}
