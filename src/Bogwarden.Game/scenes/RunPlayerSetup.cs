using Bogwarden.Engine;
using Bogwarden.Engine.Rendering;

namespace Tadwick.Bogwarden;

/// <summary>
/// Finishes the player the spawner just made for a run: its weapon slots with the selected character's start
/// weapon, its fishing and mining, its experience with the level-up effect, the camera on its body and the experience bar and level on
/// the HUD bound to it. It sits on the spawner's object right after the <see cref="PlayerSpawner"/>, so it wakes
/// once the player is there and before the weapon bar, which equips the start weapon as it wakes.
/// </summary>
public sealed class RunPlayerSetup : Behaviour
{
    public CameraFollow? cameraFollow;
    public ProgressBar? expBar;
    public RunLevelDisplay? levelDisplay;
    public WeaponCatalogue? weapons;
    public ArtLibrary? art;
    public GameSounds? sounds;

    protected override void Awake()
    {
        var player = PlayerComponents.InstanceIfPresent;
        var body = player?.PlayerObject;
        if (body == null)
        {
            Log.Error("The run has no player to set up; it plays without weapons, experience or a camera to follow", this);
            return;
        }
        GiveStartWeapon(body);
        if (body.GetComponent<PlayerFishing>() == null) body.AddComponent<PlayerFishing>();
        if (body.GetComponent<PlayerMining>() == null) body.AddComponent<PlayerMining>();
        var exp = body.GetComponent<PlayerExp>() ?? body.AddComponent<PlayerExp>();
        LevelUpEffect.Attach(exp, player!.PlayerSprite?.Transform, art, sounds);
        // The effect shows only while a level-up plays; the experience woke before it had one to hide.
        exp.levelUpAnimator?.GameObject.SetActive(false);
        if (expBar != null) expBar.expReference = exp;
        if (levelDisplay != null) levelDisplay.exp = exp;
        if (cameraFollow != null)
        {
            cameraFollow.Target = body.Transform;
            cameraFollow.SnapToTarget();
        }
    }

    private void GiveStartWeapon(GameObject a_body)
    {
        var manager = a_body.GetComponent<WeaponManager>() ?? a_body.AddComponent<WeaponManager>();
        if (manager.startWeaponTemplate != null) return;
        var character = CharacterSelectionHolder.Instance.SelectedCharacterProps;
        if (character != null && weapons != null) manager.startWeaponTemplate = weapons.GetTemplate(character.startWeapon);
    }
}
