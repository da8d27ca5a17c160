/*
 * Checks what the static members of AppManager give while a BareApplication runs and no AppManager
 * was constructed: null for the services, false for isOffLine, and an InvalidOperationException
 * for VIEW_CONTROLLER.
 */
using Orbelle.Testing;

namespace Orbelle.Tests;

public sealed class HubTests
{
    [Fact]
    public void Without_a_hub_the_services_are_null_and_the_screens_are_an_error()
    {
        // Must come before the BareApplication is built, since it is the state without any
        // application that gives null here.
        Assert.Null(AppManager.APP_SETTINGS);
        using var application = new BareApplication();

        object?[] services =
        [
            AppManager.Instance, AppManager.USER_PROFILE, AppManager.BACKEND_CONTROLLER, AppManager.LOADING_CONTRIOL,
            AppManager.SCORE_MANAGER, AppManager.HELP_CONTROLLER, AppManager.AD_CONTROLLER, AppManager.AVATAR_MANAGER,
            AppManager.SOUND_MANAGER, AppManager.MATCH_MAKING, AppManager.MATCH_MAKING_MANAGER,
        ];
        Assert.All(services, Assert.Null);
        Assert.False(AppManager.isOffLine());
        Assert.Throws<InvalidOperationException>(() => AppManager.VIEW_CONTROLLER);
    }
}
