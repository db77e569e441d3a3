/*
 * Tests how house rooms go from closed to under construction to built, depending on the runs
 * played, a built parent room or completed achievements. Build saves the run count, creates three
 * rooms in a headless hub and steps one frame, after which Look reduces a room to five flags that
 * the tests compare as one tuple.
 */
using Bogwarden.Engine;
using Bogwarden.Engine.Physics;

namespace Tadwick.Bogwarden.Tests;

public class HouseRoomTests
{
    private sealed class Rooms
    {
        public HomeWorld world = null!;
        public HouseRoomBehaviour study = null!;
        public HouseRoomBehaviour attic = null!;
        public HouseRoomBehaviour secret = null!;
    }

    /// <summary>
    /// Fills in the scaffold, built, unlocker and wall objects, which Look reads without null
    /// checks.
    /// </summary>
    private static HouseRoomBehaviour Room(string a_name, int a_id, int a_runs)
    {
        var room = new GameObject(a_name).AddComponent<HouseRoomBehaviour>();
        room.roomId = a_id;
        room.numRunsToUnlock = a_runs;
        room.roomInConstruction = room.GameObject.AddChild("Scaffold");
        room.roomBuilt = room.GameObject.AddChild("Built");
        room.linkedUnlocker = room.GameObject.AddChild("Unlocker");
        room.roomBlockerColliders = [room.GameObject.AddChild("Wall").AddComponent<BoxCollider2D>()];
        return room;
    }

    // The study opens after 3 runs and leads to the attic (which needs 99); the secret room waits for every achievement.
    private static Rooms Build(int a_runs, bool a_studyBuilt = false, params string[] a_complete)
    {
        var rooms = new Rooms();
        rooms.world = HomeWorld.Create(_ =>
        {
            rooms.study = Room("Study", 1, 3);
            rooms.attic = Room("Attic", 2, 99);
            rooms.study.childRoom = rooms.attic;
            rooms.secret = Room("Secret", 3, 0);
            rooms.secret.secretRoom = true;
        }, s =>
        {
            // Runs before the scene callback although it is passed after it: HomeWorld.Create
            // fills the store first, so the rooms wake with these values.
            s.SetString(SaveKeys.NUM_ROUNDS_PLAYED, a_runs.ToString());
            // The key is rmid followed by the room id, here 1 for the study.
            if (a_studyBuilt) s.SetString("rmid1", "true");
        }, a_complete);
        return rooms;
    }

    /// <summary>
    /// For example, a room under construction gives (true, true, false, true, false): visible,
    /// scaffold up, not built, unlocker offered, wall gone.
    /// </summary>
    private static (bool Visible, bool Scaffold, bool Built, bool Unlocker, bool Walled) Look(HouseRoomBehaviour a_room) =>
        (a_room.IsVisible, a_room.roomInConstruction!.ActiveSelf, a_room.roomBuilt!.ActiveSelf, a_room.linkedUnlocker!.ActiveSelf, a_room.roomBlockerColliders[0].GameObject.ActiveSelf);

    [Fact]
    public void A_room_needing_three_runs_is_closed_after_two_and_under_construction_after_three()
    {
        Assert.Equal((false, false, false, false, true), Look(Build(2).study));
        // The limit is inclusive: 3 runs played meet the 3 needed.
        Assert.Equal((true, true, false, true, false), Look(Build(3).study));
    }

    [Fact]
    public void Building_is_free_saved_at_once_and_opens_the_next_room()
    {
        var rooms = Build(3);
        rooms.world.Wallet.gems = 5;

        rooms.study.BuildRoom();

        Assert.Equal((true, false, true, false, false), Look(rooms.study));
        // The attic asks for 99 runs and just 3 were played, so it is the finished study that
        // opens it.
        Assert.Equal((true, true, false, true, false), Look(rooms.attic));
        Assert.Equal("true", rooms.world.Store.GetString("rmid1"));
        Assert.Equal(5, rooms.world.Wallet.gems);

        // A closed room can't be built.
        var closed = Build(0);
        // The call on a closed room is ignored without an exception.
        closed.study.BuildRoom();
        Assert.False(closed.study.IsBuilt);
    }

    [Fact]
    public void A_built_room_loads_built_and_its_child_open()
    {
        var rooms = Build(3, a_studyBuilt: true);
        Assert.Equal((true, false, true, false, false), Look(rooms.study));
        // Nothing is saved for the attic itself; it opens because its parent loads as built.
        Assert.Equal((true, true, false, true, false), Look(rooms.attic));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_secret_room_opens_only_once_every_achievement_is_complete(bool a_allComplete)
    {
        // The room needs 0 runs, so the 50 played can't be what keeps it closed; the achievement
        // alone decides.
        var rooms = a_allComplete ? Build(50, false, HouseRoomBehaviour.UNLOCK_ALL_ACHIEVEMENTS) : Build(50);
        Assert.Equal(a_allComplete, rooms.secret.IsVisible);
        Assert.Equal(a_allComplete, rooms.secret.linkedUnlocker!.ActiveSelf);
    }
}
