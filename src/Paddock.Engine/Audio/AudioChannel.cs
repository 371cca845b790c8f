/*
 * Splits sound into two channels whose numeric values index the recording backend's volumes.
 */
namespace Paddock.Engine;

public enum AudioChannel { Music, Effects }
