-- Loads that the game cannot go on without. One that fails is tried again, since the cause may pass.

local timers = require "core.timers"

local ResModule = Native.SysMixGame.ResModule

local ATTEMPTS = 60
local SECONDS_BETWEEN_ATTEMPTS = 1

local assets = {}

local function persist(key, load, attempts_left)
    load(function()
        if attempts_left > 1 then
            timers.after(SECONDS_BETWEEN_ATTEMPTS, function()
                persist(key, load, attempts_left - 1)
            end)
        else
            Native.Log.Error(("%s does not load. Please reinstall the game."):format(key))
        end
    end)
end

--- Hands over a template, with a reference on its key for the caller to release.
function assets.load_template(key, on_loaded)
    persist(key, function(on_failed)
        ResModule.LoadGoAsync(key, on_loaded, on_failed)
    end, ATTEMPTS)
end

function assets.load_scene(key, on_loaded)
    persist(key, function(on_failed)
        ResModule.LoadScene(key, on_loaded, nil, on_failed)
    end, ATTEMPTS)
end

return assets
