/*
 * Builds a tower of high-score lines for the run tests, with a mover that climbs it and a camera
 * target attached to the mover. Build assembles the objects under one root at the given z, adds
 * the controller and steps the host once, and the controller can then add more lines from the
 * template. Saved scores and the chosen ending must therefore be set before Build is called.
 */
using System.Numerics;
using Fandrel.Game;
using Fandrel.Platform;
using Fandrel.Platform.Physics;
using Fandrel.Platform.Rendering;
using Fandrel.Platform.UI;

namespace Fandrel.Tests.Run;

/// <summary>A small high-score tower like the content's, for run tests.</summary>
public static class HighScoreTower
{
    static Template<HighScoreLine> LineTemplate => new("highScoreLine", () => Line().Owner);

    public static HighScoreLine Line()
    {
        var o = new SceneObject("highScoreLine");
        o.Add(new BoxCollider { IsTrigger = true, Size = new(2f, 0.1f, 0.5f) });
        o.Add(new MeshRenderer());
        var left = new SceneObject("txt3dLeft", o.Transform).Add<Text>();
        var right = new SceneObject("txt3dRight", o.Transform).Add<Text>();
        var marker = new SceneObject("txt3dHighScore", o.Transform);
        return o.Add(new HighScoreLine
        {
            txt3dLeft = left,
            txt3dRight = right,
            txt3dHighScore = marker,
            defaultColor = new Color(0.5f, 0.5f, 0.5f),
            activatedColor = new Color(0, 1, 0),
        });
    }

    /// <summary>A tower as the level builder places it: line 0 at the mover's start, the camera target riding the mover.</summary>
    public static HighScoreController Build(RunScene run, float z)
    {
        var root = new SceneObject("highscoreObject");
        root.Transform.Position = new Vector3(0, 0, z);
        var mover = new SceneObject("HighScoreMover", root.Transform) { Tag = HighScoreController.MoverTag };
        mover.Add(new BoxCollider { IsTrigger = true, Size = new(0.3f, 0.3f, 0.3f) });
        var target = new SceneObject("HighScoreCameraTarget", mover.Transform);
        var first = Line();
        first.Transform.SetParent(root.Transform, false);
        var tower = root.Add(new HighScoreController
        {
            HighScoreMover = mover.Transform,
            HighScoreCameraTarget = target.Transform,
            highScoreLineTemplate = LineTemplate,
            highScoreLines = [first],
        });
        run.host.Step();
        return tower;
    }
}
