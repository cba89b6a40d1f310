-- The screen manager. The screen "HeroList" is the template content/UI/HeroList.prefab and the module
-- ui.screens.hero_list. At most one of each is open; within a layer, the one opened last is in front.
-- Emits "screen_opening" (name, template), "screen_opened" (name, screen) and "screen_closed" (name).

local events = require "core.events"

local ResModule = Native.SysMixGame.ResModule

local LAYER_ORDERS = { page = 1000, hud = 2000, dialog = 3000, overlay = 8000 }

-- Leaves room for a screen's own effects and nested canvases.
local ORDER_STEP = 100

local screens = {}

local root
local stack = {}

-- The newest request of each screen whose template is still loading.
local loading = {}

local function template_key(name)
    return ("Assets/Content/UI/%s.prefab"):format(name)
end

local function load_template(name, on_loaded)
    ResModule.LoadGoAsync(template_key(name), on_loaded, function()
        loading[name] = nil
        Native.Log.Error(("The screen %s cannot open: %s did not load."):format(name, template_key(name)))
    end)
end

local function input_blocker()
    return root.Transform:Find("Canvas/InputBlocker").SceneObject
end

local function next_order(layer)
    local order = LAYER_ORDERS[layer] or error(("there is no screen layer %q"):format(layer))
    for _, screen in ipairs(stack) do
        if screen.layer == layer then
            order = screen.order + ORDER_STEP
        end
    end
    return order
end

local function instantiate(name, template)
    local object = Native.UITools.InstantiateUi(template, name)
    local screen = object:GetComponent("UILuaBehaviour"):GetLuaMeta()
    screen.name, screen.order = name, next_order(screen.layer)
    Native.UITools.SetGameObjectLayer(object, screen.order, "UI")
    stack[#stack + 1] = screen
    return screen
end

function screens.module_name(name)
    return "ui.screens." .. name:gsub("(%l)(%u)", "%1_%2"):lower()
end

--- Makes the root that all screens stand on, and which outlives every scene.
function screens.start_up(on_ready)
    load_template("Root", function(template)
        root = template:Instantiate()
        root.Name = "UI"
        root:MakePersistent()
        on_ready()
    end)
end

function screens.shut_down()
    if root then
        root:DestroyNow()
    end
    root, stack, loading = nil, {}, {}
end

--- Like `open`, and then calls `on_opened` with the screen.
function screens.open_then(name, on_opened, ...)
    local request = table.pack(...)
    screens.close(name)
    loading[name] = request
    load_template(name, function(template)
        if loading[name] ~= request then
            ResModule.ReleaseResource(template_key(name))
            return
        end

        loading[name] = nil
        events.emit("screen_opening", name, template)
        local screen = instantiate(name, template)
        screen:on_open(table.unpack(request, 1, request.n))
        events.emit("screen_opened", name, screen)
        if on_opened then
            on_opened(screen)
        end
    end)
end

--- Opens a screen, at once or a few frames later, in place of an open one of that name. The further arguments go to
--- its on_open.
function screens.open(name, ...)
    screens.open_then(name, nil, ...)
end

--- The open screen of that name and its place in the stack, or nil.
function screens.find(name)
    for place, screen in ipairs(stack) do
        if screen.name == name then
            return screen, place
        end
    end
end

--- Whether that screen is open with no other, not even one that is still loading.
function screens.shows_only(name)
    return #stack == 1 and stack[1].name == name and not next(loading)
end

--- Closes a screen, or stops it from opening.
function screens.close(name)
    loading[name] = nil
    local screen, place = screens.find(name)
    if screen then
        table.remove(stack, place)
        screen.gameObject:SetActive(false)
        screen.gameObject:GetComponent("UILuaBehaviour"):Close()
        ResModule.ReleaseResource(template_key(name))
        events.emit("screen_closed", name)
    end
end

--- Closes the screens of one layer, or of all but the overlay.
function screens.close_all(layer)
    local function is_meant(name)
        local its_layer = require(screens.module_name(name)).layer
        return its_layer == layer or (not layer and its_layer ~= "overlay")
    end

    for name in pairs(loading) do
        if is_meant(name) then
            loading[name] = nil
        end
    end
    for _, screen in ipairs({ table.unpack(stack) }) do
        if is_meant(screen.name) then
            screens.close(screen.name)
        end
    end
end

--- Backs out of the top dialog, or of an overlay that `is_modal`. Answers false if nothing is in the way.
function screens.back()
    if input_blocker().ActiveSelf then
        return true
    end
    for place = #stack, 1, -1 do
        if stack[place].layer == "dialog" or stack[place].is_modal then
            stack[place]:on_back()
            return true
        end
    end
    return false
end

--- While blocked, nothing on any screen can be pressed.
function screens.block_input(is_blocked)
    input_blocker():SetActive(is_blocked)
end

--- A line that shows for a moment, in place of the last.
function screens.toast(message)
    screens.open("Toast", message)
end

--- Asks { title, message, yes, no, on_yes, on_no }. Without the caption `no` there is only one answer.
function screens.confirm(question)
    screens.open("Confirm", question)
end

return screens
