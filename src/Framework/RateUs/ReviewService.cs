using Pulp.Routines;

namespace YurnWorks.RateUs;

public enum ReviewErrorCode
{
    NoError = 0,
    ErrorRequestingFlow = 1,
    ErrorLaunchingFlow = 2,
    StoreNotFound = 3,
}

/// <summary>What the store hands back for a requested review flow, to be given to its launch.</summary>
public sealed class ReviewInfo;

/// <summary>A review-service call that completes later with a result or an error code.</summary>
public sealed class ReviewOperation<T> : IWaitable
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    public T? Result { get; private set; }

    public void Complete(T? result, ReviewErrorCode error = ReviewErrorCode.NoError)
    {
        Result = result;
        Error = error;
        IsDone = true;
    }
}

/// <summary>A client of the store's in-app review service.</summary>
public interface IReviewClient
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();

    ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info);
}

/// <summary>Creates review clients; a platform host with a store installs its own factory.</summary>
public static class ReviewService
{
    public static Func<IReviewClient> CreateClient { get; set; } = () => new StorelessReviewClient();

    internal static void Reset() => CreateClient = () => new StorelessReviewClient();
}

/// <summary>A desktop build has no store: every review request ends at once with <see cref="ReviewErrorCode.StoreNotFound"/>.</summary>
public sealed class StorelessReviewClient : IReviewClient
{
    public ReviewOperation<ReviewInfo> RequestReviewFlow() => Failed<ReviewInfo>();

    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info) => Failed<bool>();

    private static ReviewOperation<T> Failed<T>()
    {
        var operation = new ReviewOperation<T>();
        operation.Complete(default, ReviewErrorCode.StoreNotFound);
        return operation;
    }
}
