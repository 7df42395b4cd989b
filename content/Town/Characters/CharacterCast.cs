using Fandrel.Platform;

namespace Fandrel.Content.Town.Characters;

/// <summary>All seven townspeople under one holder, with one animator that poses them all; only the first shows.</summary>
public static class CharacterCast
{
    /// <summary>The holder, its models by character id and the animator on the holder.</summary>
    public sealed record Cast(SceneObject Holder, List<SceneObject> Models, Animator Animator);

    public static Cast Build(string name, Transform? parent = null)
    {
        var holder = new SceneObject(name, parent);
        var models = CharacterLooks.All.Select(look => CharacterFigure.Build(look, holder.Transform)).ToList();
        for (int i = 1; i < models.Count; i++) models[i].SetActive(false);
        var animator = holder.Add(new Animator { Controller = CharacterMoves.Controller([.. models.Select(m => m.Name)]) });
        return new Cast(holder, models, animator);
    }

    /// <summary>The town character's looks, under <paramref name="player"/>.</summary>
    public static CharacterRig Rig(Transform player)
    {
        var cast = Build("characters", player);
        return new CharacterRig(cast.Models, cast.Animator);
    }
}
