using System.Numerics;
using Wheelwatt.Core;

namespace Wheelwatt.Tutorial;

/// <summary>The lesson on the level-up button begins once the menus that covered the world are gone.</summary>
public sealed class LevelUpLessonSection : IFrameSection
{
    public void Run(GameManager game, float deltaTime)
    {
        if (!game.showLevelUpPointerAfterMenusAreGone || game.AnyMenuActive())
        {
            return;
        }
        game.showLevelUpPointerAfterMenusAreGone = false;
        game.demoState = game.pressLevelUpButton;
        game.worldDemoPointer!.SetActive(true);
        // The lesson before left the glove drawn over its menu; this one points into the world, under any menu.
        game.worldDemoPointer.GetRequiredComponent<Wheelwatt.Platform.Sprite>().SortingOrder = game.demoPointerSortingLayer;
        game.SetScaleForNextPointer(GameManager.WorldWindow);
        game.worldDemoPointer.LocalPosition = game.levelUpButton!.LocalPosition - new Vector3(0f, 0.7f, 0f);
    }
}
