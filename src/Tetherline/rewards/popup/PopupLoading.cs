using Orvane.Popup;

/// <summary>The loading spinner popup: all of it is in its template (backdrop and a <see cref="LoadingIndicator"/>).</summary>
public class PopupLoading : PopupBase
{
}
