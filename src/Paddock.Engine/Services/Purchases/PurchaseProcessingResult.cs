namespace Paddock.Engine;

public enum PurchaseProcessingResult { Complete = 0, Pending = 1 }
