/*
 * Lists the outcomes AppServices.CheckDependencies can report; its default reports Available.
 */
namespace Paddock.Game.Services;

public enum AppServicesStatus { Available, UnavailableDisabled, UnavailableInvalid, UnavailableMissing, UnavailableOther }
