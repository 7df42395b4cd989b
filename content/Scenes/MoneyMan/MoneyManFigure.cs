using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;

namespace Fandrel.Content.Scenes.MoneyMan;

/// <summary>
/// A money man: legs, a body, arms and a head that are each a column of coins lying flat. Each column is a limb
/// whose slots the coins mark; a hit on the body brings down the arms and the head with it. The parts are named
/// for his moves: "legL", "legR", "torso" (a pivot holding "torso/body"), "torso/armL", "torso/armR", "torso/head".
/// </summary>
static class MoneyManFigure
{
    public const float HipHeight = 0.5f;
    /// <summary>The body stands a little above the legs' tops, so a bar can take a whole leg and leave the body.</summary>
    public const float TorsoHeight = 0.57f;
    const float CoinStep = 0.06f;
    const int LegCoins = 8, TorsoCoins = 7, ArmCoins = 5, HeadCoins = 3;
    const float LegGap = 0.085f, ArmGap = 0.2f, ShoulderHeight = 0.38f;
    const float LegWidth = 0.6f, ArmWidth = 0.45f, TorsoWidth = 1.25f, HeadWidth = 0.95f;
    /// <summary>A coin lying flat sits its mesh's half width ahead of its origin; the slots make up for it.</summary>
    const float MeshLift = 0.135f;
    const float TriggerWidth = 0.45f, TriggerHeight = 1.1f, TriggerDepth = 0.3f;
    const float StepVolume = 0.25f;

    /// <summary>The parts of one man, for wiring his controller.</summary>
    public sealed record Parts(SceneObject Root, IReadOnlyList<MoneyLimb> Limbs, IReadOnlyList<LimbPair> Pairs, MoneyLimb LeftLeg, MoneyLimb RightLeg);

    public static Parts Build(string name, Transform parent, CoinTemplate slotMark)
    {
        var root = new SceneObject(name, parent);
        root.Add(new BoxCollider { IsTrigger = true, Size = new(TriggerWidth, TriggerHeight, TriggerDepth), Center = new(0, TriggerHeight / 2, 0) });
        root.Add(new Rigidbody { IsKinematic = true });
        root.Add<InputMovement>();
        root.Add(new AudioSource { Clip = Audio.Sounds.SoundClips.Rolling, Loop = true, Volume = StepVolume });

        var legL = Limb(root.Transform, "legL", new Vector3(-LegGap, HipHeight, 0), down: true, LegCoins, LegWidth, slotMark);
        var legR = Limb(root.Transform, "legR", new Vector3(LegGap, HipHeight, 0), down: true, LegCoins, LegWidth, slotMark);
        // Each limb holds only its own coins, so the arms and the head hang from a pivot beside the body, not from it.
        var pivot = new SceneObject("torso", root.Transform);
        pivot.Transform.LocalPosition = new Vector3(0, TorsoHeight, 0);
        var torso = Limb(pivot.Transform, "body", Vector3.Zero, down: false, TorsoCoins, TorsoWidth, slotMark);
        var armL = Limb(pivot.Transform, "armL", new Vector3(-ArmGap, ShoulderHeight, 0), down: true, ArmCoins, ArmWidth, slotMark);
        var armR = Limb(pivot.Transform, "armR", new Vector3(ArmGap, ShoulderHeight, 0), down: true, ArmCoins, ArmWidth, slotMark);
        var head = Limb(pivot.Transform, "head", new Vector3(0, TorsoCoins * CoinStep + 0.02f, 0), down: false, HeadCoins, HeadWidth, slotMark);
        torso.connectedLimbs = [armL, armR, head];

        // Coins come off the last pair first and go into the first: losses wear the legs down from the feet, by
        // turns, and money mends the head and arms before the legs.
        return new Parts(root, [legL, legR, torso, armL, armR, head],
            [new LimbPair { pair = [head] }, new LimbPair { pair = [armL, armR] }, new LimbPair { pair = [torso] }, new LimbPair { pair = [legL, legR] }],
            legL, legR);
    }

    // A column grows from its origin along its own up; legs and arms hang, so theirs points down and their first
    // slot is at the hip or the shoulder.
    static MoneyLimb Limb(Transform parent, string name, Vector3 at, bool down, int coins, float width, CoinTemplate slotMark)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        if (down) o.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        o.Transform.LocalScale = new Vector3(width, 1, width);
        for (int i = 0; i < coins; i++)
        {
            var mark = slotMark.Instantiate(o.Transform);
            mark.Transform.LocalPosition = new Vector3(0, i * CoinStep, -MeshLift);
            mark.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        }
        return o.Add(new MoneyLimb());
    }
}
