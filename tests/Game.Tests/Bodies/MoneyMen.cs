using System.Numerics;
using Dovetta.Pellora;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Storage;
using Fandrel.Tests.Run;

namespace Fandrel.Tests.Bodies;

/// <summary>
/// One money man made for a rule: two legs of <c>legSlots</c> slots, a body of seven with both arms connected to
/// it, all empty, paired as a run start pairs them. Coins go in with <see cref="Fill"/>, in the pairs' order.
/// </summary>
public sealed class MoneyMen : IDisposable
{
    public readonly HeadlessHost host = new();

    public MoneyMen(int legSlots = 10, int armSlots = 4, int[]? unequalArms = null)
    {
        host.Start(seed: 3);
        Preferences.Use(PreferenceStore.InMemory());
        RemoteConfig.GetInstance().variables.Clear();
        var skin = new Skin { id = 0, coinPrefabs = [RunScene.CoinTemplate(5), RunScene.CoinTemplate(25), RunScene.CoinTemplate(50)] };
        new SceneObject("skinController").Add(new SkinController { skins = [skin] });
        var root = new SceneObject("man");
        root.Add(new BoxCollider { IsTrigger = true, Size = new(0.4f, 1f, 0.3f), Center = new(0, 0.5f, 0) });
        LeftLeg = Limb(root, "legL", legSlots, skin);
        RightLeg = Limb(root, "legR", legSlots, skin);
        Body = Limb(root, "body", 7, skin);
        ArmL = Limb(root, "armL", unequalArms?[0] ?? armSlots, skin);
        ArmR = Limb(root, "armR", unequalArms?[1] ?? armSlots, skin);
        Body.connectedLimbs = [ArmL, ArmR];
        Arms = new LimbPair { pair = [ArmL, ArmR] };
        Man = root.Add(new MoneyManController
        {
            limbs = [LeftLeg, RightLeg, Body, ArmL, ArmR],
            pairs = [new LimbPair { pair = [Body] }, Arms, new LimbPair { pair = [LeftLeg, RightLeg] }],
            leftLeg = LeftLeg,
            rightLeg = RightLeg,
            startEmpty = true,
        });
        Player = new SceneObject("player").Add(new MoneyManPlayer { moneyMen = [Man] });
        host.Step(2);
        Man.Repair();
    }

    public MoneyManController Man { get; }
    public MoneyManPlayer Player { get; }
    public MoneyLimb LeftLeg { get; }
    public MoneyLimb RightLeg { get; }
    public MoneyLimb Body { get; }
    public MoneyLimb ArmL { get; }
    public MoneyLimb ArmR { get; }
    public LimbPair Arms { get; }

    static MoneyLimb Limb(SceneObject man, string name, int slots, Skin skin)
    {
        var o = new SceneObject(name, man.Transform);
        for (int i = 0; i < slots; i++)
            skin.coinPrefabs[2].Instantiate(o.Transform).Transform.LocalPosition = new Vector3(0, i * 0.06f, 0);
        return o.Add(new MoneyLimb());
    }

    /// <summary>Seats coins of <paramref name="values"/> in the first free slots.</summary>
    public void Fill(params int[] values)
    {
        foreach (int v in values) Man.AddCoin(v);
        host.Step(2);
    }

    /// <summary>Fills every free slot with 50-cent coins.</summary>
    public void FillAll()
    {
        while (Player.EmptyLimbCoin() is not null) Man.AddCoin(50);
        host.Step(2);
    }

    /// <summary>Knocks off the last <paramref name="count"/> coins of <paramref name="limb"/>, from its end.</summary>
    public void KnockEnd(MoneyLimb limb, int count)
    {
        if (count == 0) return;
        limb.GotHit(limb.limbCoins[^count].coin!);
    }

    public void Dispose()
    {
        var faults = host.Engine!.Faults.ToList();
        host.Engine.DestroyEveryObject();
        if (faults.Count > 0) throw new Xunit.Sdk.XunitException($"A hook threw during the test: {faults[0]}");
    }
}
