using System.Numerics;
using Bogwarden.Engine;

namespace Tadwick.Bogwarden;

/// <summary>Creates the selected character's player at the spawn point as the scene is created.</summary>
public sealed class PlayerSpawner : Behaviour
{
    public Vector2 spawnPosition;

    protected override void Awake()
    {
        var character = CharacterSelectionHolder.Instance.SelectedCharacterProps;
        if (character?.characterTemplate == null)
        {
            Log.Error($"{Name} has no selected character with a template, so this scene has no player", this);
            return;
        }
        Instantiate(character.characterTemplate, spawnPosition);
    }
}
