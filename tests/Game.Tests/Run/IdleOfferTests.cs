/*
 * Opens a zone's character offers against a live idle area and checks which id each opening picks.
 * Both tests build a RunScene, add the area controller before the panel controller, and step the
 * host once before the first offer. The area keeps the count of answered offers, so the first test
 * checks the panel's picks and the area's count against each other.
 */
using Fandrel.Game;
using Fandrel.Platform;

namespace Fandrel.Tests.Run;

/// <summary>The idle ending's character offers: who is offered, and how answers use up a zone's two offers.</summary>
public sealed class IdleOfferTests
{
    [Fact]
    public void Refusing_counts_like_accepting_and_a_zone_offers_its_two_characters_at_most()
    {
        using var run = new RunScene(level: 3);
        var area = new SceneObject("idleArea").Add(new IdleAreaController());
        var panel = new SceneObject("characterOfferPanel");
        panel.SetActive(false);
        var offers = new SceneObject("idlePanel").Add(new IdlePanelController { characterOfferPanel = panel });
        run.host.Step();

        var offered = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // Cleared so that an id left from the round before can't pass for a new offer: the
            // third round must end at -1.
            offers.characterID = -1;
            offers.OpenCharacterOffer();
            offered.Add(offers.characterID);
            if (offers.characterID < 0) break;
            offers.CharacterNo_Thanks_Button();
            run.host.Run(1);
            Assert.False(panel.ActiveSelf);
        }
        Assert.Equal([1, 2, -1], offered);
        Assert.Equal(2, area.GetCharacterOffers(0));
    }

    [Fact]
    public void A_character_already_owned_is_passed_over_for_the_other_of_its_zone()
    {
        using var run = new RunScene(level: 3);
        new SceneObject("idleArea").Add(new IdleAreaController());
        // Character 1 would come first, as the test above shows, so owning it is what brings up 2.
        RemoteHandler.UnlockedCharacters = [0, 1];
        var offers = new SceneObject("idlePanel").Add(new IdlePanelController { characterOfferPanel = new SceneObject("offer") });
        run.host.Step();
        offers.OpenCharacterOffer();
        Assert.Equal(2, offers.characterID);
    }
}
