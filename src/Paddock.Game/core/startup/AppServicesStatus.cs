/*
 * Title logs any dependency-check result other than Available as an error.
 */
namespace Paddock.Game;

public enum AppServicesStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailableOther }
