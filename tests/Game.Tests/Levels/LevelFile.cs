using Fandrel.Game;

namespace Fandrel.Tests.Levels;

/// <summary>The 21 shipped level files, read the way the level builder reads them.</summary>
static class LevelFile
{
    public const int Slots = 21;

    // Catalogue indices by kind, as the level files name them.
    public const int PlainGateId = 0, MovingGateId = 1, PicturePairId = 2, TextGateId = 3, PlainPairId = 4, ChangingGateId = 5,
        RandomGateId = 6, ConstantGateId = 7, RewardedGateId = 8, SwitchableGateId = 9, GateKinds = 10;
    public const int CoinTrailId = 0, SingleCoinId = 1, KeyId = 2, EnemyId = 3, MagnetId = 4, TollBarrierId = 5, RampId = 6, SlotMachineId = 7, CollectableKinds = 8;

    public static IEnumerable<int> AllSlots => Enumerable.Range(1, Slots);

    public static LevelDataCapture Load(int slot) => LevelDataLoader.Load(slot);

    public static float FinishZ(LevelDataCapture level) => level.endingData.objectData.position.Z;

    /// <summary>Whether a single gate of this kind covers half the road, leaving the other half open.</summary>
    public static bool IsHalfWidth(int singleGateId) => singleGateId is MovingGateId or RewardedGateId;
}
