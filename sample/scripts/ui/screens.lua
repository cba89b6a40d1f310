-- The screen manager. The screen "HeroList" is the template content/UI/HeroList.prefab and the module
-- ui.screens.hero_list. At most one of each is open; within a layer, the one opened last is in front.
-- Emits "screen_opening" (name, template), "screen_opened" (name, screen) and "screen_closed" (name).

local assets = require "core.assets"
local events = require "core.events"

local ResModule = Native.SysMixGame.ResModule

local LAYER_ORDERS = { page = 1000, hud = 2000, dialog = 3000, overlay = 8000 }

-- Leaves room for a screen's own effects and nested canvases.
local ORDER_STEP = 100

local screens = {}

local root
local stack = {}
local is_input_blocked = false

-- The newest request of each screen whose template is still loading.
local loading = {}

-- The latest news that came while a menu covered the display.
local held_news

-- The news that the toast shows now, if it shows news rather than an answer to a press.
local shown_news

local function template_key(name)
    return ("Assets/Content/UI/%s.prefab"):format(name)
end

local function input_blocker()
    return root.Transform:Find("Canvas/InputBlocker").SceneObject
end

local function layer_of(name)
    return require(screens.module_name(name)).layer
end

-- A dialog shuts out presses from the moment it is asked for, or it could open on top of whatever they had begun.
local function refresh_blocker()
    local is_awaiting_dialog = false
    for name in pairs(loading) do
        is_awaiting_dialog = is_awaiting_dialog or layer_of(name) == "dialog"
    end
    input_blocker():SetActive(is_input_blocked or is_awaiting_dialog)
end

local function set_loading(name, request)
    if loading[name] ~= request then
        loading[name] = request
        refresh_blocker()
    end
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

local function has_veil(screen)
    return screen.transform:Find("Veil") ~= nil
end

-- A menu that covers the display takes the place of the toast: an answer to a press is done with, and news waits.
local function clear_toast_for(screen)
    if screen.name ~= "Toast" and has_veil(screen) and (screens.find("Toast") or loading.Toast) then
        held_news = shown_news or held_news
        screens.close("Toast")
    end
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
    assets.load_template(template_key("Root"), function(template)
        root = template:Instantiate()
        root.Name = "UI"
        root:MakePersistent()

        -- Never released, so that the curtain always shuts out presses from the moment it is asked for.
        assets.load_template(template_key("Curtain"), on_ready)
    end)
end

function screens.is_started()
    return root ~= nil
end

function screens.shut_down()
    -- The screens go first, while the root's canvas and camera are still there for their on_close.
    for _, screen in ipairs({ table.unpack(stack) }) do
        screen.gameObject:DestroyNow()
    end
    if root then
        root:DestroyNow()
    end
    root, stack, loading, held_news, shown_news = nil, {}, {}, nil, nil
end

--- Like `open`, and then calls `on_opened` with the screen.
function screens.open_then(name, on_opened, ...)
    local request = table.pack(...)
    screens.close(name)
    set_loading(name, request)
    assets.load_template(template_key(name), function(template)
        if loading[name] ~= request then
            ResModule.ReleaseResource(template_key(name))
            return
        end

        set_loading(name, nil)
        -- News asked for before a menu that opened first waits for it too.
        if name == "Toast" and shown_news and screens.is_covered() then
            held_news, shown_news = shown_news, nil
            ResModule.ReleaseResource(template_key(name))
            return
        end
        events.emit("screen_opening", name, template)
        local screen = instantiate(name, template)
        clear_toast_for(screen)
        screen:on_open(table.unpack(request, 1, request.n))
        events.emit("screen_opened", name, screen)
        if on_opened then
            on_opened(screen)
        end
    end, function()
        if loading[name] == request then
            set_loading(name, nil)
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

--- Whether a menu covers the display: an open screen with a veil.
function screens.is_covered()
    for _, screen in ipairs(stack) do
        if has_veil(screen) then
            return true
        end
    end
    return false
end

--- Closes a screen, or stops it from opening.
function screens.close(name)
    set_loading(name, nil)
    local screen, place = screens.find(name)
    if screen then
        table.remove(stack, place)
        if name == "Toast" then
            shown_news = nil
        end
        screen.gameObject:SetActive(false)
        screen.gameObject:GetComponent("UILuaBehaviour"):Close()
        ResModule.ReleaseResource(template_key(name))
        events.emit("screen_closed", name)
        if held_news and not screens.is_covered() then
            local news = held_news
            held_news = nil
            screens.news(news)
        end
    end
end

--- Closes the screens of one layer, or of all but the overlay.
function screens.close_all(layer)
    local function is_meant(name)
        local its_layer = layer_of(name)
        return its_layer == layer or (not layer and its_layer ~= "overlay")
    end

    for name in pairs(loading) do
        if is_meant(name) then
            set_loading(name, nil)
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
    is_input_blocked = is_blocked
    refresh_blocker()
end

--- A line that shows for a moment, in place of the last.
function screens.toast(message)
    shown_news = nil
    screens.open("Toast", message)
end

--- The same for news of the world, which waits while a menu covers the display rather than cover it in turn.
function screens.news(message)
    if screens.is_covered() then
        held_news = message
    else
        screens.toast(message)
        shown_news = message
    end
end

--- Asks { title, message, yes, no, on_yes, on_no }. Without the caption `no` there is only one answer.
--- It takes the place of an earlier question, unless that one `is_vital`: the game waits for its answer.
function screens.confirm(question)
    local open = screens.find("Confirm")
    local earlier = open and open.question or loading.Confirm and loading.Confirm[1]
    if question.is_vital or not (earlier and earlier.is_vital) then
        screens.open("Confirm", question)
    end
end

return screens
