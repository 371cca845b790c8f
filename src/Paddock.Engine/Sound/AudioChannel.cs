/*
 * Its numeric values index RecordingAudioBackend's volume array, so a new channel needs a slot
 * there.
 */
namespace Paddock.Engine.Sound;

public enum AudioChannel { Music, Effects }
