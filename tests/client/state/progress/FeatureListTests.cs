/*
 * Runs a login in which the server call for the feature list is refused, and checks that the
 * client stays on the menu without entering the world.
 */
using ClientFramework;
using Lanternmarch.Dev;
using Lanternmarch.Messages;

namespace Lanternmarch.Client.Tests.State.Progress;

/// <summary>Without the server's list of features, none opens by default.</summary>
public sealed class FeatureListTests
{
    [Fact]
    public void A_login_whose_feature_list_fails_stays_on_the_start_screen()
    {
        using var game = Driver.Launch(new() { ServerFeatures = [RefusedCall.Feature] });
        // The refusal lasts through the login and the wait after it, so a late entry into the
        // world would still be caught by the assertions below.
        using (var refused = new RefusedCall(CallIds.RpcGetFunctionList))
        {
            game.AllowErrors(refused.Reason);
            game.LogInUntilRefused();
            game.Wait(2);
        }

        Assert.True(Utils.UI.IsOpen(Const.Path.PrefabUI.UIMenu));
        Assert.False(Utils.UI.IsOpen(Const.Path.PrefabUI.UIWorldMain));
        Assert.False(ClientEntry.Global.IsInitGame);
    }
}
