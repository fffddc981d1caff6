using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Voice = Raylib_cs.Sound;

namespace Tumblekeep.Desktop;

/// <summary>Makes heard what the audio engine says should be. Without a sound device it does nothing.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int MostVoicesPerFile = 4;
    private const float FadeSeconds = 0.35f;

    private readonly AudioEngine audio;
    private readonly string folder;
    private readonly Task<bool> device;

    // The first voice of a file owns its samples and the others share them.
    private readonly Dictionary<string, List<Voice>> voices = [];
    private SoundCue? playing;
    private Music stream;
    private float level;

    public Speaker(AudioEngine audio, string folder)
    {
        (this.audio, this.folder) = (audio, folder);
        audio.EffectStarted += Play;

        // Looking for a device can take a while, and the first picture should not wait for it.
        device = Task.Run(() =>
        {
            QuietenAlsa();
            Raylib.InitAudioDevice();

            // A fifth of a second in hand, so that loading a scene does not starve the music.
            Raylib.SetAudioStreamBufferSizeDefault(8192);
            return (bool)Raylib.IsAudioDeviceReady();
        });
    }

    private bool IsReady => device is { IsCompletedSuccessfully: true, Result: true };

    public void Update()
    {
        if (!IsReady) return;
        Raylib.SetMasterVolume(audio.IsSuspended ? 0 : 1);
        if (playing != audio.Music && level == 0) SwitchMusic();
        if (playing == null) return;

        var isWanted = playing == audio.Music && !audio.MusicMuted;
        level = Math.Clamp(level + (isWanted ? 1 : -1) * Time.UnscaledDelta / FadeSeconds, 0, 1);
        Raylib.SetMusicVolume(stream, level * playing.Sound.Volume);
        if (!audio.IsSuspended) Raylib.UpdateMusicStream(stream);
    }

    public void Dispose()
    {
        audio.EffectStarted -= Play;
        if (!device.Result) return;
        if (playing != null) Raylib.UnloadMusicStream(stream);
        foreach (var shared in voices.Values)
        {
            shared.Skip(1).ToList().ForEach(Raylib.UnloadSoundAlias);
            Raylib.UnloadSound(shared[0]);
        }
        Raylib.CloseAudioDevice();
    }

    // Without a sound card, ALSA writes a screenful about every device it tried to standard error. Raylib reports the outcome itself.
    private static void QuietenAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&IgnoreAlsa);
    }

    // ALSA's handler also takes the format's arguments, which the callee may leave unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(nint file, int line, nint function, int error, nint format) { }

    private void SwitchMusic()
    {
        if (playing != null) Raylib.UnloadMusicStream(stream);
        if ((playing = audio.Music) == null) return;
        stream = Raylib.LoadMusicStream(Path.Combine(folder, playing.File));
        stream.Looping = playing.Sound.Loop;
        level = audio.MusicMuted ? 0 : 1;
        Raylib.PlayMusicStream(stream);
    }

    private void Play(SoundCue cue)
    {
        if (!IsReady) return;
        if (!voices.TryGetValue(cue.File, out var shared)) voices[cue.File] = shared = [Raylib.LoadSound(Path.Combine(folder, cue.File))];
        if (!Raylib.IsSoundValid(shared[0])) return;

        var free = shared.FindIndex(voice => !Raylib.IsSoundPlaying(voice));
        if (free < 0 && shared.Count < MostVoicesPerFile) shared.Add(Raylib.LoadSoundAlias(shared[0]));
        var chosen = shared[free < 0 ? ^1 : free];
        Raylib.SetSoundVolume(chosen, cue.Sound.Volume);
        Raylib.SetSoundPitch(chosen, cue.Pitch);
        Raylib.PlaySound(chosen);
    }
}
