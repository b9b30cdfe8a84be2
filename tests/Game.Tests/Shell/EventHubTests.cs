/*
 * Checks how InterfaceController passes volume changes to the listeners in its shared
 * settingUpdate list. Two small listeners count their calls: a plain object, and a component whose
 * game object can be destroyed. The tests register them, broadcast a change, then compare the
 * counts and the length of the list.
 */
using Engine;

namespace Game.Tests.Shell;

public class EventHubTests
{
    sealed class Volume : SettingUpdateInterface
    {
        public int Sound, Music;
        public void UpdateSoundVolume() => Sound++;
        public void UpdateMusicVolume() => Music++;
        public void UpdateSoundVolume(float volume) { }
        public void UpdateMusicVolume(float volume) { }
    }

    /// <summary>
    /// Being a component, this listener can end while it is still registered, which the plain
    /// Volume class cannot do.
    /// </summary>
    sealed class VolumeBehaviour : Behaviour, SettingUpdateInterface
    {
        public int Sound;
        public void UpdateSoundVolume() => Sound++;
        public void UpdateMusicVolume() { }
        public void UpdateSoundVolume(float volume) { }
        public void UpdateMusicVolume(float volume) { }
    }

    [Fact]
    public void A_listener_registered_twice_hears_twice_and_ended_listeners_are_dropped()
    {
        using var host = ShellBed.Boot();
        var twice = new Volume();
        var gone = new GameObject("GameSound").AddComponent<VolumeBehaviour>();
        InterfaceController.AddSettingUpdate(twice);
        InterfaceController.AddSettingUpdate(gone);
        InterfaceController.settingUpdate.Add(null);
        InterfaceController.AddSettingUpdate(twice);
        EngineObject.Destroy(gone.GameObject);
        // Gives the destruction a frame to take effect before the broadcast.
        host.Step();

        InterfaceController.UpdateSoundVolume();
        InterfaceController.UpdateMusicVolume();
        Assert.Equal((2, 2, 0), (twice.Sound, twice.Music, gone.Sound));
        // Four entries went in: the plain listener twice, the component and a null. Dropping the
        // destroyed one and the null leaves 2, so duplicates are kept on purpose.
        Assert.Equal(2, InterfaceController.settingUpdate.Count);
    }

    [Fact]
    public void After_the_list_is_emptied_no_old_listener_hears_a_volume_change()
    {
        using var host = ShellBed.Boot();
        var old = new Volume();
        InterfaceController.AddSettingUpdate(old);
        InterfaceController.ClearSettingUpdate();
        InterfaceController.UpdateSoundVolume();
        Assert.Equal(0, old.Sound);
    }
}
