namespace Kivlash;

/// <summary>The model an endpoint shows in a skin.</summary>
public enum EndpointShape
{
    Puck,
    Flower,
    Gem,
    Ring,
    Pebble,
    Bubble,
}
