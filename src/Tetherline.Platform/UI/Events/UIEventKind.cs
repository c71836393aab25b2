/*
 * Names the events UIEventDispatch can route, each matching one handler interface.
 */
namespace Tetherline.Platform.UI;

internal enum UIEventKind { PointerDown, PointerUp, PointerClick, BeginDrag, Drag, EndDrag, Select, Deselect, Submit, Scroll }
