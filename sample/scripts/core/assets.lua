-- Loading from the package. The game cannot go on without a scene or a screen's template, so such a load is tried
-- again when it fails. A picture that fails is only missing.

local timers = require "core.timers"

local ResModule = Native.SysMixGame.ResModule

local ATTEMPTS = 60
local SECONDS_BETWEEN_ATTEMPTS = 1

local assets = {}

-- Every load takes a reference on its key. One for each picture is kept, until the scene changes.
local kept = {}

-- What each Image was last asked to show: loads do not finish in order.
local wanted = setmetatable({}, { __mode = "k" })

local function persist(key, load, attempts_left, on_given_up)
    load(function()
        if attempts_left > 1 then
            timers.after(SECONDS_BETWEEN_ATTEMPTS, function()
                persist(key, load, attempts_left - 1, on_given_up)
            end)
        else
            Native.Log.Error(("%s does not load. Please reinstall the game."):format(key))
            if on_given_up then
                on_given_up()
            end
        end
    end)
end

--- Hands over a template, with a reference on its key for the caller to release.
function assets.load_template(key, on_loaded, on_given_up)
    persist(key, function(on_failed)
        ResModule.LoadGoAsync(key, on_loaded, on_failed)
    end, ATTEMPTS, on_given_up)
end

function assets.load_scene(key, on_loaded)
    for kept_key in pairs(kept) do
        ResModule.ReleaseResource(kept_key)
    end
    kept = {}

    persist(key, function(on_failed)
        ResModule.LoadScene(key, on_loaded, nil, on_failed)
    end, ATTEMPTS)
end

local function show_when_loaded(image, name, key)
    wanted[image] = name
    return function(_, sprite)
        if kept[key] then
            ResModule.ReleaseResource(key)
        end
        kept[key] = true
        if wanted[image] == name then
            image.Sprite = sprite
        end
    end
end

--- Puts a picture on an Image, once it has loaded.
function assets.show_picture(image, key)
    ResModule.LoadSpAsync(key, image, show_when_loaded(image, key, key))
end

--- The same for one sprite of an atlas.
function assets.show_sprite(image, name, atlas)
    ResModule.LoadSpAsync(name, atlas, image, show_when_loaded(image, name, atlas))
end

return assets
