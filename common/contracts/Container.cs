using R3;

namespace Kestrune.Common;

/// <summary>A container of contracts keyed by their concrete class, at most one per class.</summary>
public sealed class Container : IDisposable
{
    private readonly Dictionary<Type, Contract> _contracts = new();
    private readonly Subject<Contract> _newContract = new();

    /// <summary>Files the contract under its own class; the handle's disposal removes that class's entry.</summary>
    public IDisposable Register(Contract contract)
    {
        ArgumentNullException.ThrowIfNull(contract, "contract");
        return Register(contract, contract.GetType());
    }

    private IDisposable Register(Contract contract, Type type)
    {
        ArgumentNullException.ThrowIfNull(type, "type");
        if (_contracts.ContainsKey(type) || _contracts.ContainsValue(contract))
            throw new InvalidOperationException(
                $"Current type {type.FullName} of contract is exists in container"
            );
        _contracts.Add(type, contract);
        _newContract.OnNext(contract);
        return new CompositeDisposable { Disposable.Create(() => _contracts.Remove(type)) };
    }

    public T? Resolve<T>()
        where T : class => _contracts.TryGetValue(typeof(T), out var c) ? c as T : null;

    /// <summary>
    /// One contract: the one under exactly <typeparamref name="T"/> at once, else the first later
    /// registration that is a <typeparamref name="T"/>. It never times out.
    /// </summary>
    public Observable<T> ResolveAsync<T>()
        where T : class =>
        Observable.Create<T>(observer =>
        {
            if (_contracts.TryGetValue(typeof(T), out var present) && present is T now)
            {
                observer.OnNext(now);
                observer.OnCompleted();
                return Disposable.Empty;
            }
            return _newContract.OfType<Contract, T>().Take(1).Subscribe(observer);
        });

    /// <summary>The current contract under exactly <typeparamref name="T"/>, then every later one that is a <typeparamref name="T"/>.</summary>
    public Observable<T> ResolveStream<T>()
        where T : class =>
        Observable.Create<T>(observer =>
        {
            if (_contracts.TryGetValue(typeof(T), out var present) && present is T now)
                observer.OnNext(now);
            return _newContract.OfType<Contract, T>().Subscribe(observer);
        });

    /// <summary>Empties the container; it stays usable and its waiters keep waiting.</summary>
    public void Dispose() => _contracts.Clear();
}
