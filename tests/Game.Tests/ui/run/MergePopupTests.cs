/*
 * Checks the popup that plays when three pets of one star level merge into one of the next. A
 * merge is triggered by spawning three pets at once on the player's dog or dragon manager, and the
 * harness then steps through the animation. One test follows icons, captions and closing time, the
 * other measures the layout at a small screen size in two languages.
 */
using Quiverline.Engine.Localization;
using Quiverline.Engine.UI;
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

        // Three pets of the same star are enough for a merge: three 1-star dogs start under
        // caption key 13 and end as a 2-star dog under key 14.
        if (dragon) run.Player.GetComponentInChildren<DragonManager>()!.SpawnDragon(3, star, true);
        else run.Player.GetComponentInChildren<DogManager>()!.SpawnDog(3, star, true);

        Assert.True(popup.popup.ActiveSelf);
        Sprite Icon(int s) => dragon ? Icons.Dragon(s) : Icons.Dog(s);
        Assert.All(popup.itemMergePet, i => Assert.Same(Icon(star), i.icon.Sprite));
        Assert.All(popup.itemMergePet, i => Assert.Equal(startKey.ToString(), i.LocalizeString.Key));
        run.Harness.Step(1.7f);
        // By 1.7 s the third card has taken on the merged pet, while the popup is still up; the
        // run's time scale has stayed at 1 throughout.
        Assert.Same(Icon(star + 1), popup.itemMergePet[2].icon.Sprite);
        Assert.Equal(endKey.ToString(), popup.itemMergePet[2].LocalizeString.Key);
        Assert.Equal(1f, Time.TimeScale);
        run.Harness.Step(0.8f);
        // 1.7 s and 0.8 s make 2.5 s in all, by which time the popup has closed itself.
        Assert.False(popup.popup.ActiveSelf);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void Through_the_whole_merge_the_cards_stay_inside_the_popup_and_every_caption_reads_at_14_px_at_540_x_960(string language)
    {
        var run = new MainSceneRun(screenWidth: 540, screenHeight: 960);
        Localization.Select(language);
        run.Harness.Frame();
        UIMergePet merge = run.Game.uiManager.UIGamePlay.uiMergePet!;
        run.Player.GetComponentInChildren<DragonManager>()!.SpawnDragon(3, 2, true);

        // Stops short of the popup's closing, because Single below throws once the popup is no
        // longer among the drawn widgets.
        for (float t = 0f; t < 2.3f; t += 0.1f)
        {
            run.Harness.Step(0.1f);
            List<UiWidgetInfo> shown = LayoutChecks.Widgets(run.Harness.Runtime);
            RectF panel = shown.Single(w => w.Object == merge.popup).Rect;
            foreach (UiWidgetInfo w in shown.Where(w => w.Object.Transform.IsChildOf(merge.popup.Transform) && w.Object != merge.popup))
            {
                // Half a pixel of slack on each side absorbs rounding in the layout; anything
                // further out fails with the widget's name and both rectangles.
                Assert.True(panel.X <= w.Rect.X + 0.5f && w.Rect.XMax <= panel.XMax + 0.5f && panel.Y <= w.Rect.Y + 0.5f && w.Rect.YMax <= panel.YMax + 0.5f,
                    $"{w.Name} at {w.Rect.X:0}..{w.Rect.XMax:0} x {w.Rect.Y:0}..{w.Rect.YMax:0} leaves the popup {panel.X:0}..{panel.XMax:0} x {panel.Y:0}..{panel.YMax:0} at {t:0.0} s");
                if (w.Kind == nameof(Label) && w.Text is { Length: > 0 }) Assert.True(w.FontSize >= 14f, $"\"{w.Text}\" drawn at {w.FontSize:0.0} px at {t:0.0} s");
            }
        }
    }
}
