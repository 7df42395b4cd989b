/*
 * LoadLevel turns the saved level number into a slot, fetches that slot's description and
 * instantiates catalogue templates under a fresh root, which oldLevel keeps so that the next call
 * can remove it. PlaceGates, PlaceRoads and PlaceLevelEnd handle the parts that need extra data or
 * a choice, and every object but the navigation baker is put down by Place. Roads hang under that
 * baker instead of directly under the root, and the navigation mesh is built by a routine at the
 * end of the frame, after the placing is done.
 */
using System.Collections;
using Fandrel.Platform.Rendering;

namespace Fandrel.Game;

/// <summary>Builds the saved level's description into scene objects from the catalogue, replacing the previous level.</summary>
public sealed class LevelManager : Behaviour
{
    /// <summary>
    /// Length of the cycle in SlotOf: saved level 0 plays slot 1, 20 plays slot 21 and 21 plays
    /// slot 1 again. A negative level counts as 0.
    /// </summary>
    const int Slots = 21;
    /// <summary>
    /// These ids are also indexes into the catalogue's gateList, so reordering that list means
    /// changing them too.
    /// </summary>
    const int PlainPairId = 4, PictureTextPairId = 2, MovingGateId = 1, TextGateId = 3;
    /// <summary>
    /// Values of GameManager.ending_ab that PlaceLevelEnd knows; with any other value it places
    /// neither object.
    /// </summary>
    const int IdleEnding = 2, HighScoreEnding = 1;

    public required LevelDataScriptable levelData { get; init; }

    /// <summary>Where level descriptions come from, by slot 1 to 21.</summary>
    public Func<int, LevelDataCapture> levelSource { get; init; } = LevelDataLoader.Load;

    /// <summary>The root of the current level.</summary>
    public SceneObject? oldLevel;

    /// <summary>The navigation baker of the current level.</summary>
    public NavigationBake? navigationBaker;

    /// <summary>The slot a saved level plays: 1 to 21, round again after 21.</summary>
    public static int SlotOf(int savedLevel) => Math.Max(0, savedLevel) % Slots + 1;

    /// <summary>Removes the previous level at once and builds the level of the saved level.</summary>
    public void LoadLevel()
    {
        if (oldLevel.Exists())
        {
            // The mesh must go first, while the old baker that removes it still exists.
            if (NavigationBake.instance.Exists()) NavigationBake.instance.RemoveNavMesh();
            // At once: a deferred removal would let the old baker, going at the frame's end, take the new level's roads.
            oldLevel.DestroyNow();
        }
        int slot = SlotOf(GameManager.Level);
        var root = new SceneObject("Level " + slot);
        // Kept before the description is read, so that if reading or placing throws, the next call
        // still removes the half-built root.
        oldLevel = root;
        Log.Info(root.Name + " old level");
        var data = levelSource(slot);

        PlaceGates(data, root.Transform);
        if (GameManager.CollectablesUnlocked)
            foreach (var coin in data.coinDataList) Place(levelData.collectableList[coin.objectData.id].collectable, coin.objectData, root.Transform);
        // Platform ids count from 1, so id 1 takes platformList[0], while the other lists are
        // indexed by the id itself. The scale is tested first, so a level without a platform never
        // has its id looked up.
        if (data.platformData.objectData.scale.Y != 0)
            Place(levelData.platformList[data.platformData.objectData.id - 1], data.platformData.objectData, root.Transform);
        PlaceRoads(data, root.Transform);
        Place(levelData.environmentList[data.environmentData.objectData.id], data.environmentData.objectData, root.Transform);
        foreach (var step in data.stepInfoList) Place(levelData.stepList[step.objectData.id], step.objectData, root.Transform);
        Place(levelData.endingObject, data.endingData.objectData, root.Transform);
        if (GameManager.EndingUnlocked) PlaceLevelEnd(data, root.Transform);
        foreach (var turn in data.cameraRotatorDataList)
        {
            var rotator = Place(levelData.cameraRotatorObject, turn.objectData, root.Transform).Get<CameraRotator>()!;
            rotator.cameraOffset = turn.cameraOffset;
        }
        StartRoutine(BakeAtEndOfFrame());
    }

    IEnumerator BakeAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        // A level without roads creates no baker, hence the check.
        if (NavigationBake.instance.Exists()) NavigationBake.instance.BuildNavMesh();
    }

    void PlaceGates(LevelDataCapture data, Transform root)
    {
        foreach (var pair in data.gateSetDataList)
        {
            int id = pair.objectData.id;
            // Pairs with another id are skipped without an error; single gates below have no such
            // filter.
            if (id is not (PlainPairId or PictureTextPairId)) continue;
            var set = PlaceGate(id, pair.objectData, root);
            SetMoney(set.gate1, pair.value, pair.gateCurrency, pair.sign);
            if (set.gate2 is { } second) SetMoney(second, pair.value1, pair.gateCurrency1, pair.sign1);
            if (id != PictureTextPairId) continue;
            SetTexts(set.gate1, pair.text00, pair.text01);
            SetImages(set.gate1, pair.sprite01, pair.sprite02);
            if (set.gate2 is { } other)
            {
                SetTexts(other, pair.text10, pair.text11);
                SetImages(other, pair.sprite11, pair.sprite12);
            }
        }
        foreach (var single in data.singleGateDataList)
        {
            int id = single.objectData.id;
            var set = PlaceGate(id, single.objectData, root);
            set.gate1.value = single.value;
            // A text gate takes its value and words from the description but keeps the currency
            // and sign of its template.
            if (id == TextGateId)
            {
                SetTexts(set.gate1, single.text00, single.text01);
            }
            else
            {
                set.gate1.currency = single.gateCurrency;
                set.gate1.sign = single.sign;
            }
            if (id == MovingGateId && set.Owner.GetInChildren<MovingGate>(true) is { } mover)
            {
                mover.movingDirection = single.direction;
                mover.moveTime = single.movingSpeed;
            }
        }
    }

    GateSet PlaceGate(int id, ObjectData at, Transform root) =>
        Place(levelData.gateList[id].gate, at, root).Get<GateSet>()!;

    static void SetMoney(Gate gate, float value, GateCurrency currency, Sign sign)
    {
        gate.value = value;
        gate.currency = currency;
        gate.sign = sign;
    }

    static void SetTexts(Gate gate, string? first, string? second)
    {
        // A null word, or one for which the gate has no text, leaves the template as it is.
        if (gate.texts.Count > 0 && first is not null) gate.texts[0].Value = GateWord(first);
        if (gate.texts.Count > 1 && second is not null) gate.texts[1].Value = GateWord(second);
    }

    /// <summary>A level file's word in the build's language; a word the sheet lacks is shown as written rather than as "unknown".</summary>
    static string GateWord(string word) => word.Localise() is var shown && shown != Localizations.Missing ? shown : word;

    void SetImages(Gate gate, string? first, string? second)
    {
        SetImage(gate, 0, first);
        SetImage(gate, 1, second);
    }

    void SetImage(Gate gate, int index, string? name)
    {
        // This check precedes the lookup, so an unknown picture name is reported only when the
        // gate has a sprite to show it.
        if (name is null || index >= gate.sprites.Count) return;
        if (!levelData.images.TryGetValue(name, out var texture))
            throw new InvalidDataException($"The level names the picture \"{name}\", which the catalogue lacks.");
        var renderer = gate.sprites[index];
        // The texture goes on a clone, so that other renderers sharing the present material keep
        // their picture.
        var material = renderer.Material?.Clone() ?? new Material { Shader = ShaderKind.Unlit };
        material.Texture = texture;
        renderer.Material = material;
    }

    void PlaceRoads(LevelDataCapture data, Transform root)
    {
        if (data.roadDataList.Count == 0) return;
        // The previous baker went with its root, so a new level with roads normally gets its own.
        if (!navigationBaker.Exists()) navigationBaker = levelData.navigationBaker.Instantiate(root);
        foreach (var road in data.roadDataList)
            Place(levelData.roadList[road.objectData.id].road, road.objectData, navigationBaker.Transform);
    }

    void PlaceLevelEnd(LevelDataCapture data, Transform root)
    {
        if (GameManager.ending_ab == IdleEnding) Place(levelData.idleLevelObject, data.idleLevelData.objectData, root);
        else if (GameManager.ending_ab == HighScoreEnding) Place(levelData.highscoreObject, data.highScoreData.objectData, root);
    }

    static SceneObject Place(Template template, ObjectData at, Transform parent)
    {
        var placed = template.Instantiate();
        var t = placed.Transform;
        // Position and rotation are set before the parent is. Scale comes after it, so the
        // description's value is what remains as the local scale.
        t.Position = at.position;
        t.LocalEulerAngles = at.rotation;
        t.SetParent(parent, true);
        t.LocalScale = at.scale;
        return placed;
    }
}
