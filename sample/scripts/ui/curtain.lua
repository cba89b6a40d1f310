-- Hides the picture while scenes and maps change.

local screens = require "ui.screens"

local curtain = {}

--- Calls `on_closed` once nothing can be seen.
function curtain.close(on_closed)
    local screen = screens.find("Curtain")
    if screen then
        screen:fade(1, on_closed)
    else
        screens.open("Curtain", on_closed)
    end
end

--- Calls `on_opened`, if given, once the picture is back.
function curtain.open(on_opened)
    local function finish()
        screens.close("Curtain")
        if on_opened then
            on_opened()
        end
    end

    local screen = screens.find("Curtain")
    if screen then
        screen:fade(0, finish)
    elseif on_opened then
        on_opened()
    end
end

return curtain
