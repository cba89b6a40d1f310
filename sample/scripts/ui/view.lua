-- A view wraps a UI object, such as a screen or one cell of a list, with short ways to reach what is inside it.
-- A path names a descendant ("Panel/Title"); "." is the object itself. A wrong path is an error.

local class = require "core.class"
local events = require "core.events"

local View = class()

function View.of(object)
    return setmetatable({ gameObject = object, transform = object.Transform }, View)
end

function View:find(path)
    local found = path == "." and self.transform or self.transform:Find(path)
    return found and found.SceneObject or error(("%s has no child %q"):format(self.gameObject.Name, path), 2)
end

function View:child(path)
    return View.of(self:find(path))
end

--- The component of a type, such as "Slider".
function View:get(path, type_name)
    return self:find(path):GetComponent(type_name)
        or error(("%s: %q has no %s"):format(self.gameObject.Name, path, type_name), 2)
end

function View:show(path, is_shown)
    self:find(path):SetActive(is_shown)
end

function View:set_text(path, text)
    self:get(path, "Label").Text = tostring(text)
end

--- Shows a picture of the package, by its path under content/, once it has loaded.
function View:set_image(path, picture)
    Native.UITools.SetImageSprite(self:get(path, "Image"), "Assets/Content/" .. picture, false)
end

--- Replaces what the button does. Every click also emits "button_clicked".
function View:on_click(path, handler)
    local clicked = self:get(path, "Button").Clicked
    clicked:Clear()
    clicked:Add(function()
        events.emit("button_clicked")
        handler()
    end)
end

--- Replaces what a toggle, slider or input field does with its new value.
function View:on_change(path, type_name, handler)
    local changed = self:get(path, type_name).ValueChanged
    changed:Clear()
    changed:Add(handler)
end

--- Adds a copy of the (inactive) child at `path` beside it, and answers the copy's view.
function View:add_copy(path, name)
    local model = self:find(path)
    local copy = model:Instantiate(model.Transform.Parent)
    copy.Name = name
    copy:SetActive(true)
    return View.of(copy)
end

--- Gives a grid loop its cells: so many copies of the (inactive) child at `path`, below the one at `content_path`.
function View:add_cells(path, content_path, count)
    local model, content = self:find(path), self:find(content_path).Transform
    for number = 1, count do
        local cell = model:Instantiate(content)
        cell.Name = model.Name .. number
        cell:SetActive(true)
    end
end

return View
