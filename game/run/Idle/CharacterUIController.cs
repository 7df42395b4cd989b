namespace Fandrel.Game;

/// <summary>The character preview of the characters camera.</summary>
public sealed class CharacterUIController : Behaviour
{
    public List<SceneObject> characterList { get; init; } = [];

    /// <summary>Shows the model of character <paramref name="id"/> only.</summary>
    public void ChangeCharacter(int id)
    {
        for (int i = 0; i < characterList.Count; i++) characterList[i].SetActive(i == id);
    }
}
