/*
 * StoreSdk passes one of these to OnPurchaseFailed with the product.
 */
namespace BrawlerRun.Game;

public enum PurchaseFailureReason { PurchasingUnavailable, ExistingPurchasePending, ProductUnavailable, PaymentDeclined, UserCancelled, DuplicateTransaction }
