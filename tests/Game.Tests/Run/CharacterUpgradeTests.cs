/*
 * Checks the move-speed upgrade button against the money and level kept outside it, in GameManager
 * and Preferences. Each test sets that saved state in a new RunScene before calling Button, which
 * builds the widget tree and steps the host, so the labels and Interactable flags can be read at
 * once. The tests then call the click handlers directly rather than pressing the buttons, so the
 * handlers' own refusal is covered as well as the greyed-out look.
 */
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Storage;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Run;

/// <summary>The idle character's stat upgrades: what they cost, when they can be bought and where they stop.</summary>
public sealed class CharacterUpgradeTests
{
    static CharacterUpgradeButtonMoveSpeed Button(RunScene run)
    {
        var o = new SceneObject("moveSpeedUpgrade");
        var price = new SceneObject("priceText", o.Transform).Add<Text>();
        var level = new SceneObject("levelText", o.Transform).Add<Text>();
        var buy = new SceneObject("priceImage", o.Transform).Add<Button>();
        var video = new SceneObject("rewardedImage", o.Transform).Add<Button>();
        var button = o.Add(new CharacterUpgradeButtonMoveSpeed { upgradeName = "movespeed", priceText = price, levelText = level, priceImage = buy, rewardedImage = video });
        run.host.Step();
        return button;
    }

    /// <summary>
    /// At saved level 0 the price is 200. With exactly 200 the click changes nothing; with 201 it
    /// leaves 201 - 200 = 1 and stores level 1.
    /// </summary>
    [Theory]
    [InlineData(200, false, 200, 0)]
    [InlineData(201, true, 1, 1)]
    public void An_upgrade_needs_strictly_more_money_than_its_price(int money, bool canBuy, int moneyAfter, int levelAfter)
    {
        using var run = new RunScene(level: 3);
        GameManager.Money = money;
        var button = Button(run);
        Assert.Equal("Level 1", button.levelText!.Value);
        Assert.Equal("200", button.priceText!.Value);
        Assert.Equal(canBuy, button.priceImage!.Interactable);

        button.OnUpgradeWithCurrencyButtonClicked();
        Assert.Equal(moneyAfter, GameManager.Money);
        Assert.Equal(levelAfter, Preferences.GetInt("charactermovespeedlevel"));
    }

    [Fact]
    public void At_the_last_level_both_buttons_are_off_and_presses_change_nothing()
    {
        using var run = new RunScene(level: 3);
        Preferences.SetInt("charactermovespeedlevel", 5);
        GameManager.Money = 10_000;
        var button = Button(run);
        // The stored level counts from 0 and the label from 1, so a stored 5 reads "Level 6".
        Assert.Equal(("Level 6", "MaxLv"), (button.levelText!.Value, button.priceText!.Value));
        Assert.False(button.priceImage!.Interactable);
        Assert.False(button.rewardedImage!.Interactable);
        button.OnUpgradeWithCurrencyButtonClicked();
        button.OnUpgradeWithRewardedButtonClicked();
        Assert.Equal(5, Preferences.GetInt("charactermovespeedlevel"));
        Assert.Equal(10_000, GameManager.Money);
    }
}
