/*
 * Assembles the scene objects behind RivelinHighScoreController: a road, a tagged mover carrying
 * the camera target, a first score line and two confetti bursts. Build hangs them under one root
 * and adds the controller last, once each part it refers to exists. Line makes both the first
 * score line and those the controller's template produces, so they share one look.
 */
using System.Numerics;
using Fandrel.Content.Endings;
using Fandrel.Content.Materials;
using Fandrel.Content.Meshes;
using Fandrel.Content.Theme;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;

namespace Fandrel.Content.Scenes.Bonus;

/// <summary>The ruler behind the finish line: the tower's score lines laid one metre apart on a road of their own.</summary>
static class ChallengeRuler
{
    const float RoadWidth = 2.4f, RoadBehind = 1f, RoadLength = 160f;
    const float MoverSize = 0.5f;

    public static RivelinHighScoreController Build(Vector3 at)
    {
        var root = new SceneObject("rivelinHighScore");
        root.Transform.Position = at;
        var road = new SceneObject("road", root.Transform);
        // Five millimetres below the root, so the road does not share a plane with anything laid
        // at the root's height.
        road.Transform.LocalPosition = new Vector3(0, -0.005f, -RoadBehind);
        road.Add(new MeshRenderer(TrackMesh.Segment(RoadWidth, RoadLength, Places.Islands.Track, "ruler.road"), WorldMaterials.Painted));

        var mover = new SceneObject(nameof(RivelinHighScoreController.HighScoreMover), root.Transform) { Tag = RivelinHighScoreController.MoverTag };
        mover.Transform.LocalPosition = new Vector3(0, 0, -RoadBehind);
        // Raising the centre by half the size rests the trigger on the mover's origin: it spans 0
        // to 0.5 in height.
        mover.Add(new BoxCollider { IsTrigger = true, Size = new(MoverSize, MoverSize, MoverSize), Center = new(0, MoverSize / 2, 0) });
        // A child of the mover, so the camera's target travels with it.
        var target = new SceneObject(nameof(RivelinHighScoreController.HighScoreCameraTarget), mover.Transform);

        var first = Line();
        first.Transform.SetParent(root.Transform, false);
        var confetti = new SceneObject("highScoreConfettiContainer", root.Transform);
        // ToArray builds the two bursts once, here; a lazy sequence would build new ones each time
        // it was read.
        var bursts = new[] { -1f, 1f }.Select(side => HighScoreTower.Confetti(confetti.Transform, side)).ToArray();
        return root.Add(new RivelinHighScoreController
        {
            HighScoreMover = mover.Transform,
            HighScoreCameraTarget = target.Transform,
            highScoreLinePrefab = new Template<RivelinHighScoreLine>("highScoreLine", () => Line().Owner),
            highScoreLines = [first],
            highScoreConfettiContainer = confetti.Transform,
            highScoreConfettis = bursts,
        });
    }

    static RivelinHighScoreLine Line()
    {
        var (o, left, right, sparksLeft, sparksRight) = HighScoreTower.LineBody();
        return o.Add(new RivelinHighScoreLine
        {
            txt3dLeft = left,
            txt3dRight = right,
            confettiLeft = sparksLeft,
            confettiRight = sparksRight,
            defaultColor = HighScoreTower.LineColor,
            activatedColor = HighScoreTower.ReachedColor,
        });
    }
}
