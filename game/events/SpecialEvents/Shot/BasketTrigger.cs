using Dovetta.Pellora;
using Fandrel.Platform.Physics;

namespace Fandrel.Game;

/// <summary>A basket the flying ball drops through: it pays, counts a star and praises; the goal basket only ends the shot.</summary>
public class BasketTrigger : Behaviour
{
    /// <summary>What a basket pays when no remote value says otherwise, in cents.</summary>
    const int DefaultGainCents = 1000;
    const int Lighthouse = 2;

    public bool _isLevelEndBasket { get; init; }
    public ParticleEmitter? _fx { get; init; }
    public int _basketTextIndex;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetInParent<BallController>() is not { } ball) return;
        _fx?.Play();
        Launcher.Instance?.Basket(_isLevelEndBasket);
        if (_isLevelEndBasket)
        {
            _basketTextIndex = 0;
            _fx?.Transform.SetParent(null, true);
            ball.ScaleMaxMin();
            // The lighthouse's ball sinks into its goal out of sight; what it touches goes on deciding the shot.
            if (CustomEventManager.Instance?.GetEventIndex() == Lighthouse) (ball.balParent ?? ball.mesh)?.Owner.Hide();
        }
        else
        {
            int texts = CustomEventManager.Instance?._currentGameEventData.customEventBasketFloatingTextStrings.Count ?? 0;
            _basketTextIndex = Dice.Range(0, texts);
            ball.Sum(RemoteHandler.instance?.nbaBasketGainMoney ?? DefaultGainCents, GateCurrency.cent);
            Pellora.Event("basket", GameManager.Level + 1, Params.New().Set("level id: ", EventStage.Stage), "");
            OnBallTrigger();
        }
        InfoTextManager.Instance?.ShowBasketInfo(_basketTextIndex);
        Owner.Hide();
    }

    public virtual void OnBallTrigger() { }
}
