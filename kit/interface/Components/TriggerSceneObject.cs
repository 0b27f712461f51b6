/*
 * Relays each pointer callback straight to the matching event, passing the same event object to
 * its subscribers. The callbacks are explicit interface implementations, so code reaches them
 * through the interfaces and otherwise just subscribes. Apart from that, lazy properties look up
 * parts of the same object on first read and keep them in fields.
 */
using Glowdeck.Engine;

namespace Vorlane7.Utils;

/// <summary>
/// Hands the pointer events of its interface element to handlers set on it, and caches the parts
/// of its own object like <see cref="SceneComponentBase"/>.
/// </summary>
public sealed class TriggerSceneObject
    : Component,
        IPointerDownHandler,
        IPointerUpHandler,
        IPointerClickHandler,
        IPointerEnterHandler,
        IPointerExitHandler,
        IBeginDragHandler,
        IDragHandler,
        IEndDragHandler
{
    private Transform? _transform;
    private ICharacterController? _characterController;
    private Animator? _animator;

    public event Action<UiPointerEvent>? PointerDown;
    public event Action<UiPointerEvent>? PointerUp;
    public event Action<UiPointerEvent>? PointerClick;
    public event Action<UiPointerEvent>? PointerEnter;
    public event Action<UiPointerEvent>? PointerExit;
    public event Action<UiPointerEvent>? BeginDrag;
    public event Action<UiPointerEvent>? Drag;
    public event Action<UiPointerEvent>? EndDrag;

    public SceneObject ThisSceneObject => SceneObject;

    /// <summary>
    /// Kept from the first read on, with no check for destruction, unlike the two lookups below.
    /// </summary>
    public Transform ThisTransform => _transform ??= SceneObject.Transform;

    /// <summary>
    /// The interface itself has no destroyed flag, so the cached value is tested as a Component; an
    /// implementation of another kind stays cached once found. A miss leaves null in the field, so
    /// the next read searches again and finds a controller added later.
    /// </summary>
    public ICharacterController? ChController =>
        _characterController is not (null or Component { IsDestroyed: true })
            ? _characterController
            : _characterController = SceneObject.GetComponent<ICharacterController>();

    public Animator? ThisAnimator =>
        _animator is { IsDestroyed: false } ? _animator : _animator = SceneObject.GetComponent<Animator>();

    /// <summary>
    /// With no subscriber the event is null and the call does nothing.
    /// </summary>
    void IPointerDownHandler.OnPointerDown(UiPointerEvent e) => PointerDown?.Invoke(e);

    void IPointerUpHandler.OnPointerUp(UiPointerEvent e) => PointerUp?.Invoke(e);

    void IPointerClickHandler.OnPointerClick(UiPointerEvent e) => PointerClick?.Invoke(e);

    void IPointerEnterHandler.OnPointerEnter(UiPointerEvent e) => PointerEnter?.Invoke(e);

    void IPointerExitHandler.OnPointerExit(UiPointerEvent e) => PointerExit?.Invoke(e);

    void IBeginDragHandler.OnBeginDrag(UiPointerEvent e) => BeginDrag?.Invoke(e);

    void IDragHandler.OnDrag(UiPointerEvent e) => Drag?.Invoke(e);

    void IEndDragHandler.OnEndDrag(UiPointerEvent e) => EndDrag?.Invoke(e);
}
