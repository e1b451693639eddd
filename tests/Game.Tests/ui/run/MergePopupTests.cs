using Quiverline.Engine;
using Quiverline.Engine.Rendering;
using Quiverline.Game.Content.Art.Icons;
using Quiverline.Game.Core.Weapons;
using Quiverline.Game.Tests.Scenes;
using Quiverline.Game.UI.Run;

namespace Quiverline.Game.Tests.UI.Run;

public sealed class MergePopupTests : IDisposable
{
    private readonly TestEnvironment env = new();

    public void Dispose() => env.Dispose();

    [Theory]
    [InlineData(false, 1, 13, 14)]
    [InlineData(true, 2, 28, 30)]
    public void A_merge_shows_three_old_pets_gathering_into_the_new_one_over_the_running_game(bool dragon, int star, int startKey, int endKey)
    {
        var run = new MainSceneRun();
        run.Harness.Frame();
        UIMergePet popup = run.Game.uiManager.UIGamePlay.uiMergePet!;

        if (dragon) run.Player.GetComponentInChildren<DragonManager>()!.SpawnDragon(3, star, true);
        else run.Player.GetComponentInChildren<DogManager>()!.SpawnDog(3, star, true);

        Assert.True(popup.popup.ActiveSelf);
        Sprite Icon(int s) => dragon ? Icons.Dragon(s) : Icons.Dog(s);
        Assert.All(popup.itemMergePet, i => Assert.Same(Icon(star), i.icon.Sprite));
        Assert.All(popup.itemMergePet, i => Assert.Equal(startKey.ToString(), i.LocalizeString.Key));
        run.Harness.Step(1.7f);
        Assert.Same(Icon(star + 1), popup.itemMergePet[2].icon.Sprite);
        Assert.Equal(endKey.ToString(), popup.itemMergePet[2].LocalizeString.Key);
        Assert.Equal(1f, Time.TimeScale);
        run.Harness.Step(0.8f);
        Assert.False(popup.popup.ActiveSelf);
    }
}
